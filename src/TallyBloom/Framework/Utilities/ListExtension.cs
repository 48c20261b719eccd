/*
 * Adds at the end for both uses; only the end from which an item is taken differs, Pop using the
 * last and Dequeue the first. Adding to a null list does nothing, while peeking or taking throws
 * as for an empty one.
 */
namespace TallyBloom.Framework.Utilities;

/// <summary>A list used as a stack or as a queue.</summary>
public static class ListExtension
{
    public static void Push<T>(this List<T>? list, T item) => list?.Add(item);

    public static void Enqueue<T>(this List<T>? list, T item) => list?.Add(item);

    public static T StackPeek<T>(this List<T>? list) =>
        list is [.., var last] ? last : throw new InvalidOperationException("The Stack is empty.");

    public static T QueuePeek<T>(this List<T>? list) =>
        list is [var first, ..] ? first : throw new InvalidOperationException("The Queue is empty.");

    public static T Pop<T>(this List<T>? list)
    {
        var last = list.StackPeek();
        // StackPeek has already thrown for a null or empty list.
        list!.RemoveAt(list.Count - 1);
        return last;
    }

    public static T Dequeue<T>(this List<T>? list)
    {
        var first = list.QueuePeek();
        // Shifts all remaining items down, so the cost grows with the list's length.
        list!.RemoveAt(0);
        return first;
    }
}
