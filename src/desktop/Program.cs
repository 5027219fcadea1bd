Console.WriteLine("Korvane: the desktop window is not built yet.");
return 0;
