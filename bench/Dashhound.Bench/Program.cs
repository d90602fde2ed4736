using Dashhound.Bench;

// Headless figures for the simulation budget and the save path; run with -c Release.
// Optional arguments: measured frames (default 3600), store writes (default 1000).
int frames = args.Length > 0 ? int.Parse(args[0]) : 3600;
int writes = args.Length > 1 ? int.Parse(args[1]) : 1000;

FrameBench.Run(warmupFrames: 600, measuredFrames: frames);
StoreBench.Run(writes, savedKeys: 400);
