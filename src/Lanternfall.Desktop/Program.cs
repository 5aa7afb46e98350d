using Lanternfall.Content;
using Lanternfall.Content.StoryCheck;
using Lanternfall.Desktop.Bench;
using Lanternfall.Desktop.Launch;

StartClock.MarkMainEntry();

// --lint checks the conversation database and the text tables of the content folder.
LintCommand.Register(GameContentLint.WriteFindings);

// --story-check explores every chapter as a player could.
StoryCheckCommand.Register(StoryChecker.WriteFindings);

// The console opens at its first write, after the first frame in a normal run.
return GameLauncher.Run(args, new DeferredConsoleWriter(() => Console.Out), new DeferredConsoleWriter(() => Console.Error), Environment.GetEnvironmentVariable);
