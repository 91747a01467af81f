using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Tervalis;

namespace Arrowfall.Game.Duel;

/// <summary>
/// Loads the scenery of the current location (or of the bonus level) under the level root and sets the sky and
/// fog colour. Only one scenery is current; the one it replaces is removed at the end of the frame. Each location
/// loaded is told on the world's news, so that the crowd can dress its spectators.
/// </summary>
public class MapController : Singleton<MapController>
{
    /// <summary>Parent of the loaded scenery; set in the scene.</summary>
    public Transform? _levelRoot;

    /// <summary>The scenery now loaded.</summary>
    public GameObject? CurLelevel;

    /// <summary>Fog and camera background colour of the locations.</summary>
    public Color NormalSkyColor = Color.white;

    /// <summary>Fog and camera background colour of the bonus level.</summary>
    public Color ForBonusLevelSkyColor = Color.white;

    private Resolved<BonusLevelController> _bonus;

    /// <summary>The stage of the scenery now loaded: where its archers stand; null when the scenery has none.</summary>
    public Level? CurLevel { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Init();
    }

    // The spectators' registry wakes after the map; the scenery's first frame has them dressed.
    protected override void Start() => gameObject.world.Events.Raise(new LocationLoaded());

    /// <summary>Loads the current location's scenery and creates both archers in it. Called for every duel.</summary>
    public void Init()
    {
        LoadLevel();
        CurLevel?.PrepareLevel();
    }

    /// <summary>Loads the bonus scenery.</summary>
    public void InitBonusLevel() => LoadBonusLevel();

    /// <summary>Replaces the scenery by location <c>Storage.Saves.LocationId</c> ("Levels/Level_{0}") and dresses its spectators.</summary>
    public void LoadLevel()
    {
        PlaceScenery(IndexedTemplates.Load("Levels/Level_", Storage.Saves.LocationId.value), NormalSkyColor);
        gameObject.world.Events.Raise(new LocationLoaded());
    }

    /// <summary>Replaces the scenery by the bonus level ("Level_Bonus") and counts one more bonus level loaded.</summary>
    public void LoadBonusLevel()
    {
        PlaceScenery(Engine.Content.Resources.Load("Level_Bonus"), ForBonusLevelSkyColor);
        BonusLevelController? bonus = _bonus.Value;
        if (bonus is not null) bonus.CurBonusLevel += 1;
    }

    private void PlaceScenery(GameObject? template, Color skyColor)
    {
        // Hidden at once, so the old scenery never shows for a frame beside the new one before it is removed.
        if (CurLelevel.Exists())
        {
            CurLelevel.SetActive(false);
            Destroy(CurLelevel);
        }
        CurLelevel = null;
        CurLevel = null;
        if (template is not null)
        {
            GameObject copy = Instantiate(template, _levelRoot);
            copy.transform.localPosition = System.Numerics.Vector3.Zero;
            copy.transform.localRotation = System.Numerics.Quaternion.Identity;
            CurLelevel = copy;
            CurLevel = copy.GetComponent<Level>();
        }
        RenderSettings.fogColor = skyColor;
        Camera? main = Camera.main;
        if (main is not null) main.backgroundColor = skyColor;
    }
}
