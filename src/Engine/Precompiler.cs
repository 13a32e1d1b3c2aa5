using System.Reflection;
using System.Runtime.CompilerServices;

namespace QuillAndLumen.Engine;

/// <summary>Compiles code on a worker thread before its first call, so that a screen opened for the first time seldom waits for the compiler.</summary>
public static class Precompiler
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Compiles the plain methods of the types, in their order; those already compiled cost next to nothing.</summary>
    public static Task WarmUp(IEnumerable<Type> types) => Task.Factory.StartNew(() =>
    {
        foreach (var type in types.Where(type => !type.ContainsGenericParameters))
        {
            foreach (var method in type.GetConstructors(Declared & ~BindingFlags.Static).Concat<MethodBase>(type.GetMethods(Declared)).Where(IsPlain))
            {
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception error) when (error is ArgumentException or InvalidOperationException or TypeLoadException or BadImageFormatException)
                {
                    // Such a method is compiled at its first call instead, as any other would be.
                }
            }
        }
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    static bool IsPlain(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.Runtime | MethodImplAttributes.InternalCall)) == 0;
}
