/*
 * Turns a YAML list into JSON records whose type is found by reflection. Build picks the table
 * class by the job's name, binds the rows, announces keys and translations through Provide, checks
 * for duplicates and then emits. Rows and records are walked in pairs: the record gives the bound
 * value, and the row gives the line to report.
 */
using System.Text.RegularExpressions;
using SOTable;

namespace Thornwake.Content;

/// <summary>Builds a list of records into the table whose class has the file's name.</summary>
internal sealed partial class TableStep : ContentStep
{
    private static readonly Type[] Tables = [.. GameCode.Types.Where(type =>
        type.BaseType is { IsGenericType: true } table && table.GetGenericTypeDefinition() == typeof(Table<,>))];

    public override string[] Sources => ["Table/*.yaml"];

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder { get; }

    public override void Build(BuildJob job)
    {
        var table = Binder.Choose(new YamlText(job.Source.At, job.Name), Tables, type => type.Name, "table");
        // Tables holds direct subclasses of Table<,>, so the base type is there and its second
        // argument is the record type.
        var recordType = table.BaseType!.GenericTypeArguments[1];
        var rows = job.Source.AsList();
        var records = Binder.All(rows, row => job.Binder.Bind(row, recordType)!);
        string key = TableRecord.KeyOf(recordType).Name;
        foreach (var (row, record) in rows.Zip(records))
        {
            // Require throws for a row that does not write its key, even if the record has a
            // default for it.
            job.Provide(Mention.KeyOf(table.Name), ValueOf(record, key), row.AsMap().Require(key).At);
            if (record is LanguageInfo text)
            {
                CheckTranslation(job, text, row.At);
            }
        }

        // These combinations are what the game finds records by, besides the key.
        string[] unique = records.FirstOrDefault() switch
        {
            LanguageInfo => [nameof(LanguageInfo.Korean)],
            BattleParameter =>
                [nameof(BattleParameter.Grade), nameof(BattleParameter.PrameterIndex), nameof(BattleParameter.Level)],
            ItemLevelupInfo => [nameof(ItemLevelupInfo.EquipMentPart), nameof(ItemLevelupInfo.ItemLevel)],
            _ => [],
        };
        // The key and the combination must each be unique: two BattleParameter rows may share a
        // Grade, but not Grade, PrameterIndex and Level together.
        RefuseDuplicates(job, rows, records, [key]);
        if (unique is not [])
        {
            RefuseDuplicates(job, rows, records, unique);
        }

        job.EmitJson(job.Path, records);
    }

    /// <summary>
    /// Values are compared by their text, in which null is the same as "".
    /// </summary>
    private static string ValueOf(object record, string member) =>
        $"{record.GetType().GetProperty(member)!.GetValue(record)}";

    private static void RefuseDuplicates(BuildJob job, IReadOnlyList<Yaml> rows, List<object> records, string[] members)
    {
        Dictionary<string, Location> seen = [];
        foreach (var (row, record) in rows.Zip(records))
        {
            string key = string.Join(", ", members.Select(member => $"{member} '{ValueOf(record, member)}'"));
            // A member left to its default has no line of its own, so the row's line is used.
            var at = (row.AsMap()[members[0]] ?? row).At;
            if (!seen.TryAdd(key, at))
            {
                job.Error(at, $"duplicate {key}, first at {seen[key]}");
            }
        }
    }

    private static void CheckTranslation(BuildJob job, LanguageInfo text, Location at)
    {
        job.Provide(Mention.Translation, text.English, at);
        // Placeholders are compared as sets of whole texts: their order and number do not matter,
        // but "{0}" and "{0:N0}" differ.
        if (text.Korean == "" || !Placeholders(text.English).SetEquals(Placeholders(text.Korean)))
        {
            job.Error(at, $"the Korean for '{text.English}' is missing, or has other placeholders");
        }

        static HashSet<string> Placeholders(string words) => [.. Placeholder.Matches(words).Select(match => match.Value)];
    }
}
