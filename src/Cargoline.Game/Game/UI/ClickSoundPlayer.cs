using Cargoline.Platform.Core;
using Cargoline.Platform.UI.Events;
using Game.Sound;

namespace Game.UI;

/// <summary>Plays the button-click sound on every click on its object.</summary>
public sealed class ClickSoundPlayer : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => SoundUtility.PlayButtonClickAudio();
}
