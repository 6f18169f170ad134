namespace CounterRush.Engine.Content;

/// <summary>
/// Where pictures live while they can be drawn (the window's GPU textures). The game only says which
/// pictures the scene in memory can show; the store decodes, uploads and frees.
/// </summary>
public interface ITextureStore
{
    /// <summary>Starts decoding these pictures in the background, in this order.</summary>
    void Want(IEnumerable<string> names);
    /// <summary>Makes these pictures ready to draw now.</summary>
    void MakeResident(IEnumerable<string> names);
    /// <summary>Frees every picture not named; answers how many went.</summary>
    int KeepOnly(IEnumerable<string> names);
    int residentCount { get; }
    /// <summary>Bytes of pixels held, mipmaps included.</summary>
    long residentBytes { get; }
    /// <summary>Raised with a picture's name when it is drawn before it was made ready (it is then loaded on the spot).</summary>
    event Action<string>? loadedOnDraw;
}
