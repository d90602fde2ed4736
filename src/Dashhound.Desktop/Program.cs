using Dashhound.Desktop;

Dashhound.Desktop.Window.StartupTimeline.Mark("main");
// First, before the libraries under the window start their threads.
Dashhound.Desktop.Platform.ResidentMemory.Begin();
Dashhound.Desktop.Window.StartupJitProfile.Begin();
// The interface's faces take longer to rasterise than the options, the log and the saved data take to
// open, so they start first, on worker threads; the window takes them once it is open.
// Raylib's loading chatter is noise to a player; failures are reported by the program's own checks.
Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
Dashhound.Desktop.Rendering.UiFont.BeginLoading();
return DesktopProgram.Start(args);
