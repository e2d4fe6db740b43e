using System;

namespace Game.UI.Form;

/// <summary>What the new-trailer form is opened with: the truck whose train grew, and what to do once the form has closed.</summary>
public sealed class NewTrailerFormOpenParameter
{
    public int carId;

    public Action? onClose;
}
