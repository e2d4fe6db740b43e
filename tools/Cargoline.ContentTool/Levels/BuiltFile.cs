namespace Cargoline.ContentTool.Levels;

/// <summary>A file the levels verb writes: its path under the content folder (Assets/Game/...) and its text.</summary>
internal sealed record BuiltFile(string AssetPath, string Text);
