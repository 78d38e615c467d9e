namespace Porchlight.Core;

/// <summary>Steps that pass a null along instead of failing on it.</summary>
/// <remarks>They are not extensions, which would attach them to every type, beside the templates' With and the sequences' Do.</remarks>
public static class MaybeMonad
{
    public static TResult? With<T, TResult>(T? input, Func<T, TResult> evaluator) where T : class =>
        input is null ? default : evaluator(input);

    public static TResult? IfNotNull<T, TResult>(T? target, Func<T, TResult> getValue) where T : class => With(target, getValue);

    public static TResult Return<T, TResult>(T? input, Func<T, TResult> evaluator, TResult failureValue) where T : class =>
        input is null ? failureValue : evaluator(input);

    public static TResult Return<T, TResult>(T? input, Func<T, TResult> evaluator, Func<T?, TResult> onFailure) where T : class =>
        input is null ? onFailure(input) : evaluator(input);

    public static T? If<T>(T? input, Func<T, bool> condition) where T : class => With(input, condition) ? input : null;

    public static T? Unless<T>(T? input, Func<T, bool> condition) where T : class => With(input, condition) ? null : input;

    public static T? Do<T>(T? input, Action<T> action) where T : class
    {
        if (input is not null)
            action(input);
        return input;
    }
}
