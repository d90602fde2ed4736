using Dashhound.Desktop;

Dashhound.Desktop.Window.StartupJitProfile.Begin();
// The interface's faces take longer to rasterise than the options, the log and the saved data take to
// open, so they start first, on worker threads; the window takes them once it is open.
Dashhound.Desktop.Rendering.UiFont.BeginLoading();
return DesktopProgram.Start(args);
