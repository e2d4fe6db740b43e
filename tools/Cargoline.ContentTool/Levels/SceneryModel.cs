using System.Collections.Generic;

namespace Cargoline.ContentTool.Levels;

/// <summary>A low-poly scenery piece built from a few solids, standing on its origin; written as a template.</summary>
internal sealed record SceneryModel(string Name, IReadOnlyList<SceneryPart> Parts);
