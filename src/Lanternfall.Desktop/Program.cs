using Lanternfall.Content.Data;
using Lanternfall.Desktop.Launch;
using Lanternfall.Dialogue.Validation;
using Lanternfall.Engine.Assets;

// --lint checks the conversation database and the text tables of the content folder, then the chapter table against them.
LintCommand.Register(output => DialogueLint.WriteFindings(ContentPaths.Root, output));
LintCommand.Register(output => ChapterTableLint.WriteFindings(ContentPaths.Root, output));

return GameLauncher.Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable);
