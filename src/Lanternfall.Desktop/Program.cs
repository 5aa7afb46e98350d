using Lanternfall.Content;
using Lanternfall.Desktop.Bench;
using Lanternfall.Desktop.Launch;

StartClock.MarkMainEntry();

// --lint checks the conversation database and the text tables of the content folder.
LintCommand.Register(GameContentLint.WriteFindings);

return GameLauncher.Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable);
