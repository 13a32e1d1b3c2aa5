/*
 * Passes the arguments to CommandLine.Run, whose result becomes the exit code.
 */
using QuillAndLumen.Desktop;

return CommandLine.Run(args, Launcher.Play, Console.Out, Console.Error);
