// Hands over the arguments; the verb's result becomes the exit code.
return PuzzleBox.App.Commands.CommandLine.Run(args);
