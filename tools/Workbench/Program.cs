/*
 * Parses the command line, runs the verb that it names among those registered here, and returns
 * the result as the process's exit code.
 */
using System.CommandLine;
using QuillAndLumen.Workbench.Bench;
using QuillAndLumen.Workbench.Content;
using QuillAndLumen.Workbench.Kill;
using QuillAndLumen.Workbench.Soak;
using QuillAndLumen.Workbench.Tour;

RootCommand workbench = new("The tools that build and examine Quill & Lumen.")
{
    ContentVerb.Create(),
    TourVerb.Create(),
    BenchVerb.Create(),
    SoakVerb.Create(),
    KillVerb.Create(),
};

return workbench.Parse(args).Invoke();
