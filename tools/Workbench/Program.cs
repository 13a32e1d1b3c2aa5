using System.CommandLine;
using QuillAndLumen.Workbench.Content;

RootCommand workbench = new("The tools that build and examine Quill & Lumen.")
{
    ContentVerb.Create(),
};

return workbench.Parse(args).Invoke();
using QuillAndLumen.Workbench.Tour;

return new RootCommand("Quill & Lumen's workbench")
{
    TourVerb.Create(),
}.Parse(args).Invoke();
