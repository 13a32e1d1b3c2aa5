/*
 * Adds number handling to text fields: filters for what may be typed, and culture-aware showing
 * and reading. The filters let unfinished text through, so a filtered field can still fail to
 * parse.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace QuillAndLumen.Game.Debug.Forms;

/// <summary>Text fields that hold numbers.</summary>
static partial class NumberInput
{
    extension(TextField field)
    {
        public TextField WholeNumbersOnly(int mostCharacters = int.MaxValue)
        {
            // Empty text and a lone minus pass, or a negative number could not be typed. The minus
            // counts towards the limit: with 3, "-12" passes and "-123" does not.
            field.Accepts = text => text.Length <= mostCharacters && WholeNumber().IsMatch(text);
            return field;
        }

        public TextField DecimalsOnly()
        {
            field.Accepts = DecimalNumber().IsMatch;
            return field;
        }

        public void Show(IFormattable number) => field.Text = number.ToString(null, CultureInfo.CurrentCulture);

        /// <summary>Reads the field as a number of a kind; a text that is none is logged.</summary>
        public bool TryRead<T>(out T number) where T : struct, INumber<T>
        {
            // The finite check turns away NaN and infinity, which floating-point types can parse.
            if (T.TryParse(field.Text, CultureInfo.CurrentCulture, out number) && T.IsFinite(number))
                return true;

            Log.Error($"{field.Name}: \"{field.Text}\" is not a number of the type {typeof(T).Name}.");
            return false;
        }

        /// <summary>Hands the field's number on, if it holds one.</summary>
        public bool ReadInto<T>(Action<T> take) where T : struct, INumber<T>
        {
            var isNumber = field.TryRead(out T number);
            if (isNumber)
                take(number);
            return isNumber;
        }
    }

    [GeneratedRegex("^-?[0-9]*$")]
    private static partial Regex WholeNumber();

    [GeneratedRegex(@"^-?[0-9]*\.?[0-9]*$")]
    private static partial Regex DecimalNumber();
}
