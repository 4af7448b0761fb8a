using System.Globalization;
using System.Text;

namespace Thornwake.Backend;

// The little that the client may write directly.
internal sealed partial class AccountRules
{
    // One visible character can be made of any number of code points.
    private const int LongestCharacter = 16;

    public object UpdateUserData(Arguments request)
    {
        var data = request["Data"];
        Refusal.Unless(data.Names.Any(), "Bad Argument Data");
        foreach (string key in data.Names)
        {
            if (key == "laststage")
            {
                bool isNumber = int.TryParse(data.Text(key), NumberStyles.None, CultureInfo.InvariantCulture, out int id);
                Refusal.Unless(isNumber && MayStart(id), "Stage Locked");
                account.LastStage = id;
            }
            else
            {
                Wear(Wire.Named<EquipmentType>(key) ?? EquipmentType.TOTAL, data.Text(key));
            }
        }

        return Succeeded;
    }

    /// <summary>A name with nothing left of it leaves the old one standing; one that would not show is refused.</summary>
    public object Rename(Arguments request)
    {
        var visible = request.Text("DisplayName").EnumerateRunes().Where(rune => !Rune.IsControl(rune));
        var whole = new StringInfo(string.Concat(visible).Trim());
        var characters = Enumerable.Range(0, Math.Min(whole.LengthInTextElements, Economy.NicknameLength))
            .Select(i => whole.SubstringByTextElements(i, 1))
            .Where(character => character.Length <= LongestCharacter);
        if (string.Concat(characters).Trim() is [_, ..] name)
        {
            Refusal.Unless(name.EnumerateRunes().All(Catalog.Glyphs.Draws), Reasons.NameNotDrawn);
            Refusal.Unless(name.EnumerateRunes().Any(IsSeenAlone), Reasons.NameNotSeen);
            account.Nickname = name;
        }

        return new { DisplayName = account.Nickname };
    }

    /// <summary>The stored name as far as any name goes, since a store that was written by hand may hold any length;
    /// the rest is not read.</summary>
    private string ShownName()
    {
        var name = account.Nickname.AsSpan(0, Math.Min(account.Nickname.Length, Economy.NicknameLength * LongestCharacter));
        int end = 0;
        for (int i = 0; i < Economy.NicknameLength && end < name.Length; i++)
        {
            end += StringInfo.GetNextTextElementLength(name[end..]);
        }

        return end == account.Nickname.Length ? account.Nickname : account.Nickname[..end];
    }

    /// <summary>Whether a character leaves a mark of its own: a combining mark only adds to the one before it, and
    /// with none before it the fonts show nothing.</summary>
    private bool IsSeenAlone(Rune character) => Catalog.Glyphs.Inks(character) &&
        Rune.GetUnicodeCategory(character) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.Format);

    private void Wear(EquipmentType slot, string instanceId)
    {
        Refusal.Unless(slot != EquipmentType.TOTAL, "Key Not Writable");
        if (instanceId.Length == 0)
        {
            Refusal.Unless(slot != EquipmentType.WEAPON, "Weapon Required");
            account.Worn.Remove(slot);
        }
        else
        {
            Refusal.Unless(SlotOf(account.Item(instanceId)) == slot, "Wrong Slot");
            account.Worn[slot] = instanceId;
        }
    }
}
