namespace Cargoline.Platform.Services;

/// <summary>Opens a web address, such as the game's store page, outside the game.</summary>
public interface IStoreLinkService
{
    /// <summary>Opens an absolute https address; false (and nothing opened) for any other address or when it cannot be opened.</summary>
    bool Open(string address);
}
