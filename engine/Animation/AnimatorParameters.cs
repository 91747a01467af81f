using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Animation;

/// <summary>One animator's values of its controller's parameters (whole numbers and flags are held exactly as numbers).</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, int> _index = new();
    private readonly AnimatorControllerParameterType[] _types;
    private readonly double[] _values;
    private readonly string _owner;
    private readonly string _controllerName;

    public AnimatorParameters(AnimatorController controller, string owner)
    {
        _owner = owner;
        _types = new AnimatorControllerParameterType[controller.parameters.Count];
        _values = new double[_types.Length];
        for (int i = 0; i < _types.Length; i++)
        {
            _types[i] = controller.parameters[i].type;
            _index[controller.parameters[i].name] = i;
        }
        _controllerName = controller.name;
    }

    /// <summary>Writes a parameter; a missing parameter or one of another kind is reported and left alone.</summary>
    public void Set(string name, AnimatorControllerParameterType type, double value)
    {
        if (Find(name, type, out int i)) _values[i] = value;
    }

    /// <summary>Reads a parameter; a missing parameter or one of another kind is reported and reads as 0.</summary>
    public double Get(string name, AnimatorControllerParameterType type) => Find(name, type, out int i) ? _values[i] : 0d;

    /// <summary>
    /// Whether the condition holds now, its parameter being the controller's <paramref name="i"/>th (a condition on a
    /// missing parameter, or one declared after this animator started, never does).
    /// </summary>
    public bool Holds(AnimatorCondition condition, int i)
    {
        if ((uint)i >= (uint)_types.Length) return false;
        double value = _values[i];
        return (_types[i], condition.Mode) switch
        {
            (AnimatorControllerParameterType.Trigger or AnimatorControllerParameterType.Bool, AnimatorConditionMode.If) => value != 0d,
            (AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot) => value == 0d,
            (AnimatorControllerParameterType.Int or AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater) => value > condition.Threshold,
            (AnimatorControllerParameterType.Int or AnimatorControllerParameterType.Float, AnimatorConditionMode.Less) => value < condition.Threshold,
            (AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals) => value == condition.Threshold,
            (AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual) => value != condition.Threshold,
            _ => false,
        };
    }

    /// <summary>Clears the trigger a taken transition tested.</summary>
    public void Consume(int i)
    {
        if ((uint)i < (uint)_types.Length && _types[i] == AnimatorControllerParameterType.Trigger) _values[i] = 0d;
    }

    /// <summary>Whether <paramref name="mode"/> can test a parameter of kind <paramref name="type"/>.</summary>
    public static bool Fits(AnimatorControllerParameterType type, AnimatorConditionMode mode) => type switch
    {
        AnimatorControllerParameterType.Trigger => mode == AnimatorConditionMode.If,
        AnimatorControllerParameterType.Bool => mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
        AnimatorControllerParameterType.Float => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
        _ => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less or AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual,
    };

    private bool Find(string name, AnimatorControllerParameterType type, out int index)
    {
        if (!_index.TryGetValue(name, out index))
        {
            Debug.LogWarning($"{_owner}: controller '{_controllerName}' has no parameter \"{name}\".");
            return false;
        }
        if (_types[index] == type) return true;
        Debug.LogWarning($"{_owner}: parameter \"{name}\" of controller '{_controllerName}' is a {_types[index]}, not a {type}.");
        return false;
    }
}
