using Dashhound.Desktop;

return DesktopProgram.Start(args);
