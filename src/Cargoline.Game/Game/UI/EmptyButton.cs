using Cargoline.Platform.UI;

namespace Game.UI;

/// <summary>An invisible graphic that still takes touches: the hit area of a button, or a full-screen block.</summary>
public sealed class EmptyButton : Graphic
{
    protected override void OnPopulate(UIDrawList list)
    {
    }
}
