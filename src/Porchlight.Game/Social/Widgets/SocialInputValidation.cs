namespace Porchlight.Social;

/// <summary>Keeps angle brackets, and so rich-text tags, out of the text field beside it.</summary>
public sealed class SocialInputValidation : Component
{
    public TextField InputField => field ??= Owner.Require<TextField>();

    public static char ValidateInput(string text, int index, char character) => character is '<' or '>' ? '\0' : character;

    protected override void OnFirstFrame() => InputField.Validator = ValidateInput;
}
