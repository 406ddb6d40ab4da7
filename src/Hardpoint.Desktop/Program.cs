// Calls StartupProfile.Begin before the launcher, whose result becomes the exit code.
Hardpoint.Desktop.Runtime.StartupProfile.Begin();
return Hardpoint.Desktop.RunModes.Launcher.Run(args, Console.Error);
