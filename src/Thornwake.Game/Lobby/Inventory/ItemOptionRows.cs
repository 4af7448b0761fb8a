using SOTable;

namespace Thornwake.Game;

/// <summary>Lists the options that a piece of equipment gains with each grade.</summary>
public static class ItemOptionRows
{
    private const string Prefab = "Popup/EquipItemPopupItem/ItemOptionItem";

    // A product such as 0.53 * 100 falls just short of the whole number that it stands for.
    private const double FloatSlack = 1e-6;

    private static readonly Color LockedColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>A value as the whole number that a text shows, rounded down.</summary>
    public static int Modulate(float value, float modulator)
    {
        double amount = (double)value * modulator;
        return (int)Math.Floor(amount + Math.Abs(amount) * FloatSlack);
    }

    /// <summary>Each option's grade and translated text.</summary>
    public static IEnumerable<(int Grade, string Text)> Describe(ItemInfo record)
    {
        int cursor = 0;
        foreach (var (grade, id) in record.GradeOption.Index())
        {
            if (datamanager.itemoptionTable.GetItemOptionInfo(id) is not { } option)
            {
                cursor++;
                continue;
            }

            string text = option.Description.tr();
            for (int k = 0; k < option.ParameterCnt; k++)
            {
                text = text.Replace($"{{{k}}}", $"{Modulate(record.GradeOptionValue.At(cursor++), option.Modulator.At(k))}");
            }

            yield return (grade, text);
        }
    }

    /// <summary>Makes or redraws the rows under a list's content, for an item of a grade.</summary>
    public static void Fill(Node content, ItemInfo record, int itemGrade)
    {
        foreach (var (grade, text) in Describe(record))
        {
            var row = content.Find($"{grade}") ?? uiUtil.LoadPrefabOnly(Prefab)!.Clone(content);
            row.Name = $"{grade}";
            bool isLocked = itemGrade < grade;
            var color = ItemLooks.GradeColor(grade);
            row.SetShown(Parts.Lock, isLocked);
            row.SetShown(Parts.Grade, !isLocked);
            row.SetColor(isLocked ? Parts.Lock : Parts.Grade, color);
            row.SetText(Parts.Label, isLocked ? text.Replace("#FFFFFF", "#808080") : text).Color =
                isLocked ? LockedColor : color;
        }
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefab)]
    private static class Parts
    {
        public const string Label = "Label";
        public const string Grade = "Grade";
        public const string Lock = "Lock";
    }
}
