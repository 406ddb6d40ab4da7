Console.WriteLine("Hardpoint: the desktop host is not built yet.");
return 1;
