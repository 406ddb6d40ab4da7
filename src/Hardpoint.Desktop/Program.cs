return Hardpoint.Desktop.Hosting.Launcher.Run(args, Console.Error);
