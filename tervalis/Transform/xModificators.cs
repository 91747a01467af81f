using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using EngineTransform = Arrowfall.Engine.Core.Transform;

namespace Tervalis.Transform;

/// <summary>Quick changes of a transform.</summary>
public static class xModificators
{
    /// <summary>Puts the transform back on its parent's origin: local position zero, no local rotation, local scale one.</summary>
    public static void Reset(EngineTransform? Value)
    {
        if (!Value.Exists())
        {
            Debug.LogWarning("xModificators.Reset: there is no transform to reset.");
            return;
        }
        Value.localPosition = Vector3.Zero;
        Value.localRotation = Quaternion.Identity;
        Value.localScale = Vector3.One;
    }
}
