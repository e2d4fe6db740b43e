using System;
using Game.UI;

namespace Cargoline.Viewer;

/// <summary>
/// A form the gallery can show: its id, whether a level stands behind it, how it is set up with sample data
/// once open (the loading and black forms are open from start-up and are only set up), the data it opens
/// with, and the forms that are open under and over it in play (the touch pad, the coin counter).
/// </summary>
public sealed record FormGalleryEntry(string Name, int FormType, bool OverLevel, bool OpensAtLaunch, Action<GameUIFormLogic>? Prepare = null)
{
    public Func<object?>? OpenData { get; init; }

    public int[] Companions { get; init; } = [];
}
