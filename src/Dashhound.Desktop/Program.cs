using Dashhound.Desktop;

Dashhound.Desktop.Window.StartupJitProfile.Begin();
return DesktopProgram.Start(args);
