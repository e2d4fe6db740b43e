using Cargoline.Platform.Core;

namespace Game.UI;

/// <summary>Base of every form's logic.</summary>
public abstract class GameUIFormLogic : Behaviour
{
}
