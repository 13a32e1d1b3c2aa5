namespace QuillAndLumen.Engine;

/// <summary>What the signals of every arity share.</summary>
public interface ISignal
{
    void Clear();
}

/// <summary>An event whose listeners run in the order they subscribed; one that throws is logged and the rest still run.</summary>
public abstract class SignalOf<THandler> : ISignal where THandler : Delegate
{
    // Replaced on every change, so a listener may subscribe or leave while the signal is being raised.
    THandler[] handlers = [];

    public void Add(THandler handler) => handlers = [.. handlers, handler];

    public void Remove(THandler handler)
    {
        var index = Array.LastIndexOf(handlers, handler);
        if (index >= 0)
            handlers = [.. handlers[..index], .. handlers[(index + 1)..]];
    }

    public void Clear() => handlers = [];

    protected void Raise<TArguments>(TArguments arguments, Action<(THandler Handler, TArguments Arguments)> call)
    {
        foreach (var handler in handlers)
            Log.Guard((handler, arguments), call);
    }
}

public sealed class Signal : SignalOf<Action>
{
    public void Raise() => Raise(0, static call => call.Handler());
}

public sealed class Signal<T> : SignalOf<Action<T>>
{
    public void Raise(T value) => Raise(value, static call => call.Handler(call.Arguments));
}

public sealed class Signal<T1, T2> : SignalOf<Action<T1, T2>>
{
    public void Raise(T1 a, T2 b) => Raise((a, b), static call =>
        call.Handler(call.Arguments.a, call.Arguments.b));
}

public sealed class Signal<T1, T2, T3> : SignalOf<Action<T1, T2, T3>>
{
    public void Raise(T1 a, T2 b, T3 c) => Raise((a, b, c), static call =>
        call.Handler(call.Arguments.a, call.Arguments.b, call.Arguments.c));
}

public sealed class Signal<T1, T2, T3, T4> : SignalOf<Action<T1, T2, T3, T4>>
{
    public void Raise(T1 a, T2 b, T3 c, T4 d) => Raise((a, b, c, d), static call =>
        call.Handler(call.Arguments.a, call.Arguments.b, call.Arguments.c, call.Arguments.d));
}

public sealed class Signal<T1, T2, T3, T4, T5> : SignalOf<Action<T1, T2, T3, T4, T5>>
{
    public void Raise(T1 a, T2 b, T3 c, T4 d, T5 e) => Raise((a, b, c, d, e), static call =>
        call.Handler(call.Arguments.a, call.Arguments.b, call.Arguments.c, call.Arguments.d, call.Arguments.e));
}
