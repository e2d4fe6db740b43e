using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Game.Level;

/// <summary>A trigger volume on the tutorial layer; the truck's detector opens its tutorial when it gets there.</summary>
public sealed class TutorialTrigger : Behaviour
{
    [SerializeField]
    private TutorialStep tutorialStep;

    public TutorialStep TutorialStep => tutorialStep;
}
