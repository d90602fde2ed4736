using System.Reflection;
using Dashhound.Engine.Rendering;

namespace Dashhound.Desktop.Rendering;

/// <summary>
/// Uploads the game's small pictures before they are first needed. The interface swaps icons in during a
/// run (a power-up's button, an offer, the first runs' gesture hints) and a street brings out pieces seen
/// only now and then; painting and uploading each the first time it showed allocated mid-run and cost that
/// frame a few milliseconds. The pictures are the game's own static ones, found once by their declared
/// type; their pixels are painted on a worker thread after the first frames, and a few are uploaded a
/// frame, so neither the start nor any one frame waits for them.
/// </summary>
internal sealed class TextureWarmup
{
    /// <summary>Larger pictures (portraits, the wheel, the town's art) belong to screens of their own and come with them.</summary>
    public const int LargestSide = 128;
    const int UploadsPerFrame = 2;
    // Past the first frames, so the first picture on screen is not held back.
    const int StartAfterFrames = 30;

    readonly TextureCache cache;
    readonly Func<Type, bool> wanted;
    Task<ProceduralTexture[]>? painting;
    ProceduralTexture[]? ready;
    int next, frames;

    /// <param name="wanted">Which declaring types' pictures this cache draws (the interface's or the street's).</param>
    public TextureWarmup(TextureCache cache, Func<Type, bool> wanted)
    {
        this.cache = cache;
        this.wanted = wanted;
    }

    public bool Done => ready != null && next >= ready.Length;

    /// <summary>Call once a frame on the window's thread.</summary>
    public void Frame()
    {
        if (Done) return;
        if (painting == null)
        {
            if (++frames >= StartAfterFrames) painting = Task.Run(Paint);
            return;
        }
        if (ready == null)
        {
            if (!painting.IsCompleted) return;
            ready = painting.IsCompletedSuccessfully ? painting.Result : Array.Empty<ProceduralTexture>();
        }
        for (int n = 0; n < UploadsPerFrame && next < ready.Length; next++)
        {
            if (cache.Has(ready[next])) continue;
            cache.Get(ready[next]);
            n++;
        }
    }

    ProceduralTexture[] Paint()
    {
        var found = Find(typeof(Dashhound.Game.Game).Assembly, wanted);
        // Painted here; Pixels keeps them, so the upload on the window's thread only copies.
        foreach (var t in found) _ = t.Pixels;
        return found.ToArray();
    }

    /// <summary>Every picture of at most <see cref="LargestSide"/> pixels a side held in a static field (or a static list) of the wanted static classes.</summary>
    internal static List<ProceduralTexture> Find(Assembly assembly, Func<Type, bool> wanted)
    {
        var found = new List<ProceduralTexture>();
        var seen = new HashSet<int>();
        void Add(object? value)
        {
            switch (value)
            {
                case ProceduralTexture t:
                    if (t.Width <= LargestSide && t.Height <= LargestSide && seen.Add(t.Id)) found.Add(t);
                    break;
                case IEnumerable<ProceduralTexture> list:
                    foreach (var t in list) Add(t);
                    break;
            }
        }
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
        foreach (var type in types)
        {
            // Static classes only: the pictures' holders, whose set-up is nothing but pictures and layout numbers.
            if (!type.IsAbstract || !type.IsSealed || type.ContainsGenericParameters || !wanted(type)) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (!typeof(ProceduralTexture).IsAssignableFrom(field.FieldType) && !typeof(IEnumerable<ProceduralTexture>).IsAssignableFrom(field.FieldType)) continue;
                try { Add(field.GetValue(null)); }
                catch (TypeInitializationException) { }
            }
        }
        return found;
    }

    /// <summary>The interface's pictures: everything outside the street, the town and the first launch's story.</summary>
    public static bool IsInterface(Type type) => type.Namespace is { } ns && ns.StartsWith("Dashhound.Game", StringComparison.Ordinal)
        && !IsStreet(type) && !ns.StartsWith("Dashhound.Game.Town", StringComparison.Ordinal) && !ns.StartsWith("Dashhound.Game.Menus.Story", StringComparison.Ordinal);

    /// <summary>The street's and the runners' surfaces.</summary>
    public static bool IsStreet(Type type) => type.Namespace is { } ns &&
        (ns.StartsWith("Dashhound.Game.Track", StringComparison.Ordinal) || ns.StartsWith("Dashhound.Game.Runner", StringComparison.Ordinal));
}
