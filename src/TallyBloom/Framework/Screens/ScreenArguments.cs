namespace TallyBloom.Framework.Screens;

/// <summary>
/// Unpacks what a screen was opened with: <c>(_items, _onClosed) = args.Unpack&lt;Item[], Action?&gt;();</c>
/// An argument that is null or left out reads as its type's default; one of another type throws.
/// </summary>
public static class ScreenArguments
{
    public static T At<T>(this object?[] args, int index) => args.ElementAtOrDefault(index) is { } value ? (T)value : default!;

    public static (T1, T2) Unpack<T1, T2>(this object?[] args) => (args.At<T1>(0), args.At<T2>(1));

    public static (T1, T2, T3) Unpack<T1, T2, T3>(this object?[] args) => (args.At<T1>(0), args.At<T2>(1), args.At<T3>(2));

    public static (T1, T2, T3, T4) Unpack<T1, T2, T3, T4>(this object?[] args) =>
        (args.At<T1>(0), args.At<T2>(1), args.At<T3>(2), args.At<T4>(3));

    public static (T1, T2, T3, T4, T5) Unpack<T1, T2, T3, T4, T5>(this object?[] args) =>
        (args.At<T1>(0), args.At<T2>(1), args.At<T3>(2), args.At<T4>(3), args.At<T5>(4));
}
