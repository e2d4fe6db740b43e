namespace Cargoline.ContentTool.Sounds;

/// <summary>How one of the game's sounds is made. Rendering is pure: the same recipe gives the same samples.</summary>
internal interface ISoundRecipe
{
    /// <summary>The file under Assets/Game/Sound, such as "coins.wav".</summary>
    string FileName { get; }

    /// <summary>A loop is made of whole cycles of everything in it, so its end runs on into its start.</summary>
    bool IsLoop { get; }

    /// <summary>Samples at any level; the synthesizer sets the level afterwards.</summary>
    double[] Render(int sampleRate);
}
