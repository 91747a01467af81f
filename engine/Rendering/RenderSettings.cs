/*
 * Forwards each static property to the settings object in the current world's render scene and
 * stores nothing itself, so a value set under one world does not carry over to another.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>The current world's fog and ambient light (see <see cref="RenderSettingsState"/>).</summary>
public static class RenderSettings
{
    /// <summary>
    /// Resolved afresh on each access, because a cached state would stay tied to one world; first
    /// use also creates that world's scene.
    /// </summary>
    private static RenderSettingsState State => RenderScene.Of(World.Current).Settings;

    public static bool fog { get => State.fog; set => State.fog = value; }
    public static FogMode fogMode { get => State.fogMode; set => State.fogMode = value; }
    public static Color fogColor { get => State.fogColor; set => State.fogColor = value; }
    public static float fogDensity { get => State.fogDensity; set => State.fogDensity = value; }
    public static float fogStartDistance { get => State.fogStartDistance; set => State.fogStartDistance = value; }
    public static float fogEndDistance { get => State.fogEndDistance; set => State.fogEndDistance = value; }
    public static Color ambientLight { get => State.ambientLight; set => State.ambientLight = value; }
}
