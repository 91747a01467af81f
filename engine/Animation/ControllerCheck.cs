/*
 * Logs a warning for each setup error that keeps a controller's transitions from being taken, and
 * for a missing default state. Run covers the any-state transitions, then those of each state, and
 * hands them to Check with a label for their origin. Apart from the log, only the controller's
 * Checked flag changes.
 */
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Animation;

/// <summary>Reports, once per controller, transitions that can never be taken as meant.</summary>
internal static class ControllerCheck
{
    public static void Run(AnimatorController controller)
    {
        // Set before the checks, the flag keeps animators that share a controller from repeating
        // its warnings; transitions added while it is set go unchecked.
        if (controller.Checked) return;
        controller.Checked = true;
        if (controller.defaultState is null)
            Debug.LogWarning($"Controller '{controller.name}' has no states; its animators pose nothing.");
        foreach (AnimatorStateTransition transition in controller.AnyStateTransitions)
            Check(controller, "any state", transition);
        foreach (AnimatorState state in controller.states)
            foreach (AnimatorStateTransition transition in state.Transitions)
                Check(controller, $"'{state.name}'", transition);
    }

    private static void Check(AnimatorController controller, string from, AnimatorStateTransition transition)
    {
        string what = $"Controller '{controller.name}': the transition from {from} to '{transition.destinationState.name}'";
        if (transition.Conditions.Count == 0 && !transition.hasExitTime)
            Debug.LogWarning($"{what} has neither conditions nor an exit time; it is never taken.");
        // Conditions are judged one by one, so a single transition can log several warnings.
        foreach (AnimatorCondition condition in transition.Conditions)
        {
            AnimatorControllerParameter? parameter = null;
            // The scan runs on after a match, so among parameters of the same name the last one
            // decides the type tested.
            foreach (AnimatorControllerParameter p in controller.parameters)
                if (p.name == condition.Parameter) parameter = p;
            if (parameter is null)
                Debug.LogWarning($"{what} tests \"{condition.Parameter}\", which is not a parameter; it is never taken.");
            else if (!AnimatorParameters.Fits(parameter.type, condition.Mode))
                Debug.LogWarning($"{what} tests the {parameter.type} \"{condition.Parameter}\" with {condition.Mode}, which never holds; it is never taken.");
        }
    }
}
