using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Archery;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Duel;

/// <summary>
/// A scenery's stage: the two anchor points where the archers stand and the tint it asks of two HUD buttons. It creates
/// the player and enemy archers from their templates and hands them to the fight loop. Each scenery template
/// carries one, so the newest loaded scenery is <see cref="Instance"/>.
/// </summary>
public class Level : Component
{
    /// <summary>Where the player archer stands; set in the scenery.</summary>
    public Transform? _playerRoot;

    /// <summary>Where the enemy archer stands; set in the scenery (the bonus scenery has none).</summary>
    public Transform? _enemyRoot;

    /// <summary>Tint of the settings and no-adverts buttons while this scenery is shown.</summary>
    public Color ColorForUI = Color.white;

    /// <summary>The most recently created level.</summary>
    public static Level? Instance => Published<Level>.Value;

    private Resolved<FightManager> _fight;
    private Resolved<BoosterController> _boosters;

    protected override void Awake() => Published<Level>.Value = this;

    protected override void Start() => gameObject.world.Events.Raise(new LevelShown(ColorForUI));

    /// <summary>Replaces both archers by new ones (see <see cref="PrepareLevel"/>).</summary>
    public void Init() => PrepareLevel();

    /// <summary>Removes both archers and creates new ones: the player's skin, then the next enemy.</summary>
    public void PrepareLevel()
    {
        DestroyPlayer();
        DestroyEnemy();
        InitPlayer();
        InitEnemy();
    }

    /// <summary>Removes both archers (at the end of the frame).</summary>
    public void DestroyArchers()
    {
        DestroyPlayer();
        DestroyEnemy();
    }

    /// <summary>Creates the player archer of skin <c>Storage.Saves.PlayerId</c> on the player anchor and hands it to the fight loop.</summary>
    public void InitPlayer()
    {
        Archer? archer = CreateArcher("Players/Player_", Storage.Saves.PlayerId.value, _playerRoot);
        FightManager? fight = _fight.Value;
        if (fight is not null) fight.PlayerArcher = archer;
        if (archer is not null) _boosters.Value?.ShowActiveLooks(archer);
    }

    /// <summary>Creates enemy archer <c>Storage.Saves.EnemyId</c> on the enemy anchor and hands it to the fight loop.</summary>
    public void InitEnemy()
    {
        Archer? archer = CreateArcher("Enemies/Enemy_", Storage.Saves.EnemyId.value, _enemyRoot);
        FightManager? fight = _fight.Value;
        if (fight is not null) fight.EnemyArcher = archer;
    }

    /// <summary>Removes the player archer's object at the end of the frame, if there is one.</summary>
    public void DestroyPlayer()
    {
        Archer? archer = _fight.Value?.PlayerArcher;
        if (archer.Exists()) Destroy(archer.gameObject);
    }

    /// <summary>Removes the enemy archer's object at the end of the frame, if there is one.</summary>
    public void DestroyEnemy()
    {
        Archer? archer = _fight.Value?.EnemyArcher;
        if (archer.Exists()) Destroy(archer.gameObject);
    }

    private Archer? CreateArcher(string prefix, int index, Transform? root)
    {
        GameObject? template = IndexedTemplates.Load(prefix, index);
        if (template is null) return null;
        if (!root.Exists())
        {
            Debug.LogWarning($"The scenery '{name}' has no anchor for '{prefix}{index}'; the archer stands at the world origin.");
            root = null;
        }
        GameObject copy = Instantiate(template, root);
        Archer? archer = copy.GetComponent<Archer>();
        if (archer is null)
        {
            Debug.LogWarning($"The template '{template.name}' has no Archer; it is removed again.");
            Destroy(copy);
            return null;
        }
        copy.transform.localPosition = System.Numerics.Vector3.Zero;
        copy.transform.localRotation = System.Numerics.Quaternion.Identity;
        copy.transform.SetParent(null, true);
        return archer;
    }
}
