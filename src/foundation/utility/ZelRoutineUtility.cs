using System.Collections;
using Korvane.Engine;

namespace Zel;

/// <summary>Routines that move an object toward another over a duration of game time.</summary>
public static class ZelRoutineUtility
{
    /// <summary>Moves from where the object stood at the start toward the target's current
    /// position, linearly in time; the target is read afresh every frame.</summary>
    public static IEnumerator StartToTargetLerpMoveRoutine(Transform? moveTransform, Transform? targetTransform, float duration, Action? onComplete = null)
        => LerpMove(moveTransform, targetTransform, duration, onComplete, fromStart: true);

    /// <summary>Each frame moves the object the fraction of time elapsed so far from where it
    /// stands toward the target's current position.</summary>
    public static IEnumerator CurrentToTargetLerpMoveRoutine(Transform? moveTransform, Transform? targetTransform, float duration, Action? onComplete = null)
        => LerpMove(moveTransform, targetTransform, duration, onComplete, fromStart: false);

    // The last placement is that of the last fraction not above 1, so the object may stop up
    // to one frame's step short of the target.
    private static IEnumerator LerpMove(Transform? moveTransform, Transform? targetTransform, float duration, Action? onComplete, bool fromStart)
    {
        if (!IsPresent(moveTransform) || !IsPresent(targetTransform))
        {
            onComplete?.Invoke();
            yield break;
        }

        var start = moveTransform!.Position;
        var timer = 0f;
        while (timer < duration)
        {
            timer += Time.DeltaTime;
            var t = timer / duration;
            if (t > 1f)
            {
                break;
            }

            var from = fromStart ? start : moveTransform.Position;
            moveTransform.Position = from + ((targetTransform!.Position - from) * t);
            yield return null;
        }

        onComplete?.Invoke();
    }

    private static bool IsPresent(Transform? transform) => transform is not null && transform.GameObject.IsAlive();
}
