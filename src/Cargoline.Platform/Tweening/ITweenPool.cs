namespace Cargoline.Platform.Tweening;

/// <summary>Takes back a finished tween of one kind for reuse.</summary>
internal interface ITweenPool
{
    void Return(TweenCore core);
}
