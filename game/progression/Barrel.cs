using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.Tweening;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Tervalis.Transform;
using EngineRandom = Arrowfall.Engine.Randomness.Random;

namespace Arrowfall.Game.Progression;

/// <summary>
/// A breakable barrel of the bonus level. It registers with the bonus level on its first frame, which deals it one of
/// the shuffled rewards; the first arrow that strikes it breaks it into flying staves and pays its reward times the
/// number of bonus levels played. The jackpot barrel also lets the bow just won rise out of it.
/// </summary>
public class Barrel : Component
{
    /// <summary>Seconds the bow takes to grow out of the jackpot barrel.</summary>
    private const float BowRise = 0.5f;

    /// <summary>Torque given to a stave per unit of its random speed.</summary>
    private const float TorquePerSpeed = 1000f;

    /// <summary>This barrel's reward before the multiplier; dealt by the bonus level's shuffle.</summary>
    public float Reward;

    /// <summary>The intact barrel; set in the scenery.</summary>
    public GameObject? NormalObject;

    /// <summary>What is left of the barrel once broken; set in the scenery.</summary>
    public GameObject? MainDamageObject;

    /// <summary>The coin burst; set in the scenery.</summary>
    public GameObject? FX_Coin_Blow;

    /// <summary>The jackpot's effect; set in the scenery.</summary>
    public GameObject? FX_Coin_Jackpot;

    /// <summary>The staves that fly apart when the barrel breaks; set in the scenery.</summary>
    public List<Rigidbody> AllPartyObject = new();

    /// <summary>Per-axis bound, metres per second, of the staves' random speed; set in the scenery.</summary>
    public Vector3 RandomForce;

    /// <summary>The barrel has been hit and paid.</summary>
    public bool SelfHit;

    /// <summary>The barrel's own collider, tagged "Barrel"; set in the scenery.</summary>
    public Collider? SelfCollider;

    /// <summary>The bow model that rises out of the jackpot barrel; set in the scenery.</summary>
    public MeshFilter? BowRenderer;

    private Resolved<BonusLevelController> _bonus;
    private Resolved<GameController> _game;
    private Resolved<Shop> _shop;

    protected override void Start()
    {
        _bonus.Value?.AddBarells(this);
        if (BowRenderer.Exists()) BowRenderer.gameObject.SetActive(false);
    }

    /// <summary>An arrow struck the barrel: the first time, it breaks, throws its staves, and pays its reward with a "+" label.</summary>
    public void Hit()
    {
        if (SelfHit) return;
        SelfHit = true;
        if (SelfCollider.Exists()) SelfCollider.enabled = false;
        if (NormalObject.Exists()) NormalObject.SetActive(false);
        if (MainDamageObject.Exists()) MainDamageObject.SetActive(true);

        BonusLevelController? bonus = _bonus.Value;
        if (Reward == BonusLevelController.JackpotReward)
        {
            if (FX_Coin_Jackpot.Exists()) FX_Coin_Jackpot.SetActive(true);
            bonus?.GetJackpot();
            RaiseBow();
        }
        if (FX_Coin_Blow.Exists()) FX_Coin_Blow.SetActive(true);
        foreach (Rigidbody stave in AllPartyObject) Throw(stave);
        float paid = Reward * (bonus?.CurBonusLevel ?? 0);
        gameObject.world.Events.Raise(new BarrelHit(paid, transform.ScreenPosition(Vector3.Zero)));
        if (bonus is not null) bonus.TotalReward += paid;
        // The last arrow's barrel pays after the bonus level was counted as finished: its money is owed at once.
        GameController? game = _game.Value;
        if (bonus is not null && game is { CurLvl: > 3 }) game.OweReward(bonus.TotalReward);
    }

    private void RaiseBow()
    {
        if (!BowRenderer.Exists() || _bonus.Value is not { CanGetNewBow: true }) return;
        BowRenderer.gameObject.SetActive(true);
        Mesh? won = _shop.Value?.GetMeshBow();
        if (won is not null) BowRenderer.sharedMesh = won;
        Transform bow = BowRenderer.transform;
        bow.localScale = Vector3.Zero;
        bow.ScaleTo(1f, BowRise);
    }

    private void Throw(Rigidbody stave)
    {
        if (!stave.Exists()) return;
        stave.gameObject.SetActive(true);
        stave.useGravity = true;
        stave.isKinematic = false;
        float x = EngineRandom.Range(-RandomForce.X, RandomForce.X);
        float y = EngineRandom.Range(-RandomForce.Y, RandomForce.Y);
        float z = EngineRandom.Range(-RandomForce.Z, RandomForce.Z);
        var speed = new Vector3(x, y, z);
        stave.velocity = speed;
        stave.AddTorque(TorquePerSpeed * speed);
    }
}
