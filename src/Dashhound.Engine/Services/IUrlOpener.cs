namespace Dashhound.Engine.Services;

/// <summary>Opens an outside address (store page, privacy policy) in the desktop's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Returns false when the address was refused (only http and https are opened) or could not be handed over.</summary>
    bool Open(string address);
}
