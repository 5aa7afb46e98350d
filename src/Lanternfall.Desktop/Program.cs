using Lanternfall.Desktop.Bench;
using Lanternfall.Desktop.Launch;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Engine.Assets;

StartClock.MarkMainEntry();

// --lint checks the conversation database and the text tables of the content folder.
LintCommand.Register(output => DialogueLint.WriteFindings(ContentPaths.Root, output));

return GameLauncher.Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable);
