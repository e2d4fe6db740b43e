using System;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework.Entities;

/// <summary>Makes fresh instances of entity templates for the entity component.</summary>
public interface IEntityInstanceSource
{
    /// <summary>
    /// Starts making a new instance of the template at <paramref name="assetName"/>. Exactly one callback runs,
    /// on a later frame, never inside this call; a failure's error names the path.
    /// </summary>
    void RequestInstance(string assetName, Action<GameObject> onLoaded, Action<Exception> onFailed);
}
