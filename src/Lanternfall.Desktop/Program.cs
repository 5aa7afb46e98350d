using Lanternfall.Desktop.Launch;

return GameLauncher.Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable);
