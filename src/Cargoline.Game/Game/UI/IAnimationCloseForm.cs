namespace Game.UI;

/// <summary>A form that leaves with an animation and closes itself at its end, rather than vanishing at once.</summary>
public interface IAnimationCloseForm
{
    void AnimationClose();
}
