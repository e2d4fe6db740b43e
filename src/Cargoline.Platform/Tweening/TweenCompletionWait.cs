using Cargoline.Platform.Tasks;

namespace Cargoline.Platform.Tweening;

/// <summary>Holds a coroutine until a tween has completed or been killed.</summary>
internal sealed class TweenCompletionWait(Tween tween) : YieldInstruction
{
    public override bool KeepWaiting(float scaledDelta, float unscaledDelta) => tween.IsActive;
}
