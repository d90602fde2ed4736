using System.Diagnostics;
using Dashhound.RenderBench;

// Drawing figures under a display (run it with xvfb-run; see the README). Without --size it runs itself
// once per window size, one after the other, so each size gets a fresh process and window.
// Options: --size WxH, --seconds S (one block, default 3), --rounds N (game and replay blocks in turn, default 4),
// --seed N (default 11), --far-clip F (the camera's far clip distance instead of the street's own).
var sizeArg = Arg("--size");
if (sizeArg == null)
{
    foreach (var size in new[] { "540x960", "1080x1920" })
    {
        var child = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        child.ArgumentList.Add("--size");
        child.ArgumentList.Add(size);
        foreach (var a in args) child.ArgumentList.Add(a);
        using var p = Process.Start(child)!;
        p.WaitForExit();
        if (p.ExitCode != 0) return p.ExitCode;
    }
    return 0;
}

var parts = sizeArg.Split('x');
return RenderBench.Run(int.Parse(parts[0]), int.Parse(parts[1]),
    seconds: double.Parse(Arg("--seconds") ?? "3", System.Globalization.CultureInfo.InvariantCulture),
    rounds: int.Parse(Arg("--rounds") ?? "4"),
    seed: int.Parse(Arg("--seed") ?? "11"),
    farClip: Arg("--far-clip") is string f ? float.Parse(f, System.Globalization.CultureInfo.InvariantCulture) : null);

string? Arg(string name)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
