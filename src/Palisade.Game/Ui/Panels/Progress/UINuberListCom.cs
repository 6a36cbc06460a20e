/*
 * Shows a whole number on columns of rolling digits, adding columns as the number grows. The
 * columns are stored units first but laid out with the units on the right. NumberChange makes sure
 * there are enough of them, then rolls each to its digit.
 */
using System.Globalization;

namespace Palisade.Game.UI;

/// <summary>Turns a view into an odometer, with one looping list of digits for each decimal place.</summary>
public sealed class UINuberListCom(View content)
{
    private const float ColumnWidth = 50;
    private const int MostRollingDigits = 4;

    private readonly View _content = content;
    private readonly ListView _numberList = content.List("NumberList");

    /// <summary>The columns, units first.</summary>
    private readonly List<ListView> _showNumberList = [];

    public int curAddTime { get; private set; }

    private int _showTextNums => _showNumberList.Count;

    public void Init(int num)
    {
        // A count of zero or less adds nothing; NumberChange relies on this when the number has no
        // more digits than there are columns.
        for (var column = 0; column < num; column++) AddShowNumber();
    }

    public void AddShowNumber()
    {
        var column = UiRoot.Current.Screens.Create(WindowService.DEFINE_PACKAGENAME, "NumberListItem");
        var digits = column.List("n0");
        digits.Virtual = digits.Loops = true;
        digits.ItemRenderer = (digit, item) => item.Text = $"{digit}";
        digits.ItemCount = 10;
        _showNumberList.Add(digits);

        // The view widens and shrinks with each column: three make it 150 wide at a scale of 0.7.
        _content.Width = _numberList.Width = ColumnWidth * _showTextNums;
        // Put in front, because each new column stands for a higher place than those before it.
        _numberList.Insert(0, column);
        _content.SetScale(1 - 0.1f * _showTextNums);
    }

    public void NumberUpChange() => _showNumberList.LastOrDefault()?.ScrollByItems(-1, animated: true);

    public void NumberChange(int num)
    {
        // Widened to long first, since the absolute value of the smallest int does not fit in an
        // int. The sign is dropped.
        var digits = Math.Abs((long)num).ToString(CultureInfo.InvariantCulture);
        Init(digits.Length - _showTextNums);
        curAddTime++;
        // Longer numbers still get their columns and count as a change, but no digit is rolled.
        if (digits.Length > MostRollingDigits) return;

        // Reversed to match the units-first columns: 42 gives 2 to the first and 4 to the second.
        foreach (var (digit, column) in digits.Reverse().Zip(_showNumberList))
        {
            // One step on takes a 9 round to 0.
            if (digit == '0') column.ScrollByItems(1, animated: true);
            else column.ScrollToItem(digit - '0', animated: true);
        }
    }
}
