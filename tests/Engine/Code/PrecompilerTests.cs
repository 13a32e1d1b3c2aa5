/*
 * Hands the precompiler a plain class along with an open generic, an abstract class, an interface,
 * a delegate and a native method, and expects it to finish without throwing or running a static
 * constructor.
 */
namespace QuillAndLumen.Tests.Engine.Code;

public class PrecompilerTests
{
    /// <summary>
    /// Kept outside Watched, because reading a static field of that class would itself run its
    /// constructor. Only the call of Twice may set it.
    /// </summary>
    static bool isWatchedReady;

    [Fact]
    public async Task Compiling_ahead_passes_over_what_cannot_be_compiled_and_leaves_static_state_alone()
    {
        Type[] types = [typeof(Watched), typeof(Holder<>), typeof(Shape), typeof(IShape), typeof(Callback), typeof(Native)];

        await Precompiler.WarmUp(types);

        Assert.False(isWatchedReady);
        Assert.Equal(2, Watched.Twice(1));
        Assert.True(isWatchedReady);
    }

    static class Watched
    {
        static Watched() => isWatchedReady = true;

        public static int Twice(int value) => value * 2;
    }

    sealed class Holder<T>
    {
        public T? Value { get; set; }

        public static TOther Pass<TOther>(TOther value) => value;
    }

    abstract class Shape
    {
        public abstract float Area();
    }

    interface IShape
    {
        float Area();
    }

    delegate void Callback(int value);

    static class Native
    {
        [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "getpid")]
        public static extern int ProcessId();
    }
}
