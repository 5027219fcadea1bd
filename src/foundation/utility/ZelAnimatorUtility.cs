using System.Collections;
using Korvane.Engine;

namespace Zel;

/// <summary>Plays an animator state and calls back once it has run through.</summary>
public static class ZelAnimatorUtility
{
    /// <summary>Whether the current state of layer 0 has this name; false without an animator.</summary>
    public static bool IsState(Animator? animator, string stateName)
        => IsPresent(animator) && animator!.GetCurrentStateInfo(0).IsName(stateName);

    /// <summary>Plays (or, with a cross-fade, fades into) the state on <paramref name="host"/>'s
    /// routines after <paramref name="delay"/> seconds, and calls <paramref name="onComplete"/>
    /// once the state has run through, been left, or its animator is gone or hidden.</summary>
    public static Routine Play(
        Component host,
        Animator? animator,
        string playAnimationState,
        float crossFadeDuration = 0f,
        float delay = 0f,
        Action? onComplete = null)
        => host.StartRoutine(WaitRoutine(animator, playAnimationState, crossFadeDuration, delay, onComplete));

    /// <summary>Plays nothing; calls back once the named state has run through or is no longer
    /// the current one.</summary>
    public static Routine WaitEndAnimationCallback(Component host, Animator? animator, string targetAnimationState, Action? onComplete)
        => host.StartRoutine(CheckEndAnimatorRoutine(animator, targetAnimationState, onComplete));

    /// <summary>The routine behind <see cref="Play"/>, not yet started.</summary>
    public static IEnumerator WaitRoutine(Animator? animator, string playAnimationState, float crossFade, float delay, Action? onComplete)
    {
        if (delay != 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        if (!IsPresent(animator))
        {
            onComplete?.Invoke();
            yield break;
        }

        if (crossFade != 0f)
        {
            animator!.CrossFade(playAnimationState, crossFade);
        }
        else
        {
            animator!.Play(playAnimationState, 0, 0f);
        }

        // Stepped inline so its first step runs in this same step, as a nested routine would.
        var check = CheckEndAnimatorRoutine(animator, playAnimationState, onComplete);
        while (check.MoveNext())
        {
            yield return check.Current;
        }
    }

    /// <summary>The routine behind <see cref="WaitEndAnimationCallback"/>, not yet started.</summary>
    public static IEnumerator CheckEndAnimatorRoutine(Animator? animator, string targetAnimationState, Action? onComplete)
    {
        if (!IsPresent(animator))
        {
            onComplete?.Invoke();
            yield break;
        }

        // A state played just now becomes current only when the animator is evaluated.
        animator!.Evaluate();
        yield return null;

        while (IsPresent(animator)
            && animator.GameObject.ActiveInHierarchy
            && IsRunning(animator.GetCurrentStateInfo(0), targetAnimationState))
        {
            yield return null;
        }

        onComplete?.Invoke();
    }

    private static bool IsRunning(AnimatorStateInfo state, string stateName)
        => state.NormalizedTime < 1f && state.IsName(stateName);

    private static bool IsPresent(Animator? animator) => animator is not null && animator.IsAlive();
}
