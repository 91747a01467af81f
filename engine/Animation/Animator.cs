using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object's bones. It advances once per frame in the animation phase
/// (after the tweens, before LateUpdate) by the frame time of its <see cref="updateMode"/> times <see cref="speed"/>;
/// a disabled animator (or one on an inactive object) moves nothing and resumes where it stopped when enabled again.
/// Parameters, the playing state and the hook instances belong to this animator: a copy made by Instantiate starts
/// afresh from the controller's default state with its own hooks.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private static readonly int s_boneCount = Enum.GetValues<HumanBone>().Length;

    private AnimatorController? _controller;
    private float _speed = 1f;
    private readonly Transform?[] _bones = new Transform?[s_boneCount];
    [NotCopied] private AnimatorRuntime? _runtime;
    [NotCopied] private bool _inPlayback;

    /// <summary>The controller played. Setting it starts afresh (parameters cleared, default state entered next frame).</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            _runtime = null;
        }
    }

    /// <summary>Multiplies the frame time (1: normal, 0: frozen). A negative value is taken as 0, with a warning.</summary>
    public float speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f))
            {
                Debug.LogWarning($"Animator on '{name}': speed {value} is not a rate from 0 on; 0 is used.");
                value = 0f;
            }
            _speed = value;
        }
    }

    /// <summary>Scaled game time (default) or real time.</summary>
    public AnimatorUpdateMode updateMode { get; set; }

    /// <summary>
    /// Puts the animator in playback mode: the frame no longer advances it, so its state, its pose and its hooks hold
    /// where they are, and a state asked for by <see cref="Play"/> waits, until <see cref="StopPlayback"/>. Nothing is
    /// recorded, so there is nothing to play back; a copy made by Instantiate starts out of playback mode.
    /// </summary>
    public void StartPlayback() => _inPlayback = true;

    /// <summary>Leaves playback mode: the animator goes on from where it held, in the next animation phase.</summary>
    public void StopPlayback() => _inPlayback = false;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken or it is reset.</summary>
    public void SetTrigger(string name) => ParametersFor(nameof(SetTrigger), name)?.Set(name, AnimatorControllerParameterType.Trigger, 1d);

    public void ResetTrigger(string name) => ParametersFor(nameof(ResetTrigger), name)?.Set(name, AnimatorControllerParameterType.Trigger, 0d);

    public void SetInteger(string name, int value) => ParametersFor(nameof(SetInteger), name)?.Set(name, AnimatorControllerParameterType.Int, value);

    /// <summary>The integer parameter's value (0 when it does not exist, with a warning).</summary>
    public int GetInteger(string name) => (int)(ParametersFor(nameof(GetInteger), name)?.Get(name, AnimatorControllerParameterType.Int) ?? 0d);

    public void SetFloat(string name, float value) => ParametersFor(nameof(SetFloat), name)?.Set(name, AnimatorControllerParameterType.Float, value);

    public float GetFloat(string name) => (float)(ParametersFor(nameof(GetFloat), name)?.Get(name, AnimatorControllerParameterType.Float) ?? 0d);

    public void SetBool(string name, bool value) => ParametersFor(nameof(SetBool), name)?.Set(name, AnimatorControllerParameterType.Bool, value ? 1d : 0d);

    public bool GetBool(string name) => (ParametersFor(nameof(GetBool), name)?.Get(name, AnimatorControllerParameterType.Bool) ?? 0d) != 0d;

    /// <summary>
    /// Switches to the state <paramref name="stateName"/> at <paramref name="normalizedTime"/> (0: its start), in this
    /// frame's animation phase: the playing state (and any cross-fade) is exited, the new state entered, its pose written.
    /// Playing the state that already plays restarts it. Only the base layer exists (<paramref name="layer"/> -1 or 0);
    /// an unknown state is reported and nothing changes.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        CheckLayer(layer, -1, nameof(Play));
        AnimatorRuntime? runtime = RuntimeFor(nameof(Play), stateName);
        if (runtime is null) return;
        AnimatorState? state = runtime.Controller.FindState(stateName);
        if (state is null)
        {
            Debug.LogWarning($"Animator on '{name}': controller '{runtime.Controller.name}' has no state \"{stateName}\"; Play is ignored.");
            return;
        }
        runtime.Play(state, normalizedTime);
    }

    /// <summary>The playing state of the base layer (before the first frame: the default state at its start).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        CheckLayer(layerIndex, 0, nameof(GetCurrentAnimatorStateInfo));
        return Runtime?.CurrentInfo ?? default;
    }

    /// <summary>The state the base layer is cross-fading into, or an empty snapshot when no cross-fade runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        CheckLayer(layerIndex, 0, nameof(GetNextAnimatorStateInfo));
        return Runtime?.NextInfo ?? default;
    }

    /// <summary>True while the base layer cross-fades from one state into another.</summary>
    public bool IsInTransition(int layerIndex)
    {
        CheckLayer(layerIndex, 0, nameof(IsInTransition));
        return Runtime?.IsInTransition ?? false;
    }

    /// <summary>This animator's first hook of type <typeparamref name="T"/> (on any state), or null.</summary>
    public T? GetBehaviour<T>() where T : StateBehaviour => Runtime?.GetBehaviour<T>();

    /// <summary>The transform content mapped to <paramref name="bone"/>; null (with a warning) when none was mapped.</summary>
    public Transform? GetBoneTransform(HumanBone bone)
    {
        if (!IsBone(bone)) return null;
        Transform? found = _bones[(int)bone];
        if (found is null) Debug.LogWarning($"Animator on '{name}': no transform is mapped to the bone {bone}.");
        return found;
    }

    /// <summary>Maps <paramref name="bone"/> to a transform of the rig (null clears it). A copy of the object maps its own copies.</summary>
    public void SetBoneTransform(HumanBone bone, Transform? transform)
    {
        if (IsBone(bone)) _bones[(int)bone] = transform;
    }

    protected override void OnEnable() => gameObject.world.GetSystem<AnimationSystem>().Add(this);

    protected override void OnDisable() => gameObject.world.FindSystem<AnimationSystem>()?.Remove(this);

    void IAnimated.Advance(float scaledSeconds, float unscaledSeconds)
    {
        if (_inPlayback) return;
        Runtime?.Step((updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledSeconds : scaledSeconds) * _speed);
    }

    private AnimatorRuntime? Runtime => _runtime ??= _controller is null ? null : new AnimatorRuntime(this, _controller);

    private AnimatorRuntime? RuntimeFor(string operation, string argument)
    {
        AnimatorRuntime? runtime = Runtime;
        if (runtime is null) Debug.LogWarning($"Animator on '{name}' has no controller; {operation}(\"{argument}\") is ignored.");
        return runtime;
    }

    private AnimatorParameters? ParametersFor(string operation, string parameter) => RuntimeFor(operation, parameter)?.Parameters;

    private bool IsBone(HumanBone bone)
    {
        if ((uint)bone < (uint)s_boneCount) return true;
        Debug.LogWarning($"Animator on '{name}': {(int)bone} is not a bone.");
        return false;
    }

    private void CheckLayer(int layer, int alsoAllowed, string operation)
    {
        if (layer != 0 && layer != alsoAllowed)
            Debug.LogWarning($"Animator on '{name}': {operation} on layer {layer}, but only the base layer 0 exists; layer 0 is used.");
    }
}
