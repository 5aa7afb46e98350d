using Lanternfall.Content;
using Lanternfall.Content.StoryCheck;
using Lanternfall.Desktop.Bench;
using Lanternfall.Desktop.Launch;

StartClock.MarkMainEntry();

// --lint checks the conversation database and the text tables of the content folder.
LintCommand.Register(GameContentLint.WriteFindings);

// --story-check explores every chapter as a player could.
StoryCheckCommand.Register(StoryChecker.WriteFindings);

return GameLauncher.Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable);
