using Cargoline.Platform.Core;
using Cargoline.Platform.UI;
using Game.UI;

namespace Cargoline.Game.Tests.UI;

/// <summary>A row of a scroll list in the tests.</summary>
public sealed class TestRow : Behaviour, ScrollListEnhancement.IItem
{
    public RectTransform RootRectTransform => GetComponent<RectTransform>()!;
}
