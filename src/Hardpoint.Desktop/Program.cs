Hardpoint.Desktop.Hosting.StartupProfile.Begin();
return Hardpoint.Desktop.Hosting.Launcher.Run(args, Console.Error);
