using System.CommandLine;
using QuillAndLumen.Workbench.Content;

RootCommand workbench = new("The tools that build and examine Quill & Lumen.")
{
    ContentVerb.Create(),
};

return workbench.Parse(args).Invoke();
