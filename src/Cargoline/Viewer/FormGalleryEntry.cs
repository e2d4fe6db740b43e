using System;
using Game.UI;

namespace Cargoline.Viewer;

/// <summary>
/// A form the gallery can show: its id, whether a level stands behind it, and how it is set up with sample
/// data once open (the loading and black forms are open from start-up and are only set up).
/// </summary>
public sealed record FormGalleryEntry(string Name, int FormType, bool OverLevel, bool OpensAtLaunch, Action<GameUIFormLogic>? Prepare = null);
