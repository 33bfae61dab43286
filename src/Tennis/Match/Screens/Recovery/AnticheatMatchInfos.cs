using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using DataModel;

namespace Tennis;

/// <summary>
/// What a running official match has changed since the last save, kept in the device's preferences after each
/// game so that a match cut short is neither lost nor replayed for free: both sides' decks and hands, the cards
/// played, the energies and the drink count after the last game, the match log and the active tournament type.
/// </summary>
public sealed class AnticheatMatchInfos
{
    /// <summary>One side of the match.</summary>
    public sealed class PlayerInfos
    {
        public List<string> TacticsToConsume = new();
        public List<string> InitialDeck = new();
        public List<string> CurrentHand = new();
        /// <summary>The side's energy after the last game; NaN when it is not to be restored.</summary>
        public float EnergyLevel = float.NaN;
        /// <summary>The managed player's drinks after the last game; negative when not to be restored.</summary>
        public int EnergyDrinks = -1;

        public override string ToString()
        {
            var text = new StringBuilder($"Energy level : {EnergyLevel}, Energy drinks : {EnergyDrinks}");
            Append(text, ", Tactics to consume : ", TacticsToConsume);
            Append(text, ", Initial Deck : ", InitialDeck);
            Append(text, ", Current Hand : ", CurrentHand);
            return text.ToString();
        }

        private static void Append(StringBuilder text, string title, List<string> ids)
        {
            text.Append(title);
            foreach (string id in ids)
                text.Append('\'').Append(id).Append("' ");
        }
    }

    public PlayerInfos Player0 = new();
    public PlayerInfos Player1 = new();
    public MatchLog? MatchLog;
    /// <summary>The active tournament's type when the log was stored; -1 when it was not.</summary>
    public int ActiveTournamentType = -1;

    // NaN is written as the literal "NaN", so a record read back keeps "not to be restored"
    private static readonly JsonSerializerOptions s_Json = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new RecordJsonConverters() },
        MaxDepth = 32,
    };

    public void ClearTacticsToConsume()
    {
        Player0.TacticsToConsume.Clear();
        Player1.TacticsToConsume.Clear();
    }

    public void ClearEnergyLevels()
    {
        Player0.EnergyLevel = float.NaN;
        Player1.EnergyLevel = float.NaN;
    }

    public void ClearEnergyDrinks()
    {
        Player0.EnergyDrinks = -1;
        Player1.EnergyDrinks = -1;
    }

    /// <summary>The side of a profile type: the managed player's for PLAYABLE, the opponent's for any other.</summary>
    public PlayerInfos SideOf(ProfileType type) => type == ProfileType.PLAYABLE ? Player0 : Player1;

    public string ToJson() => JsonSerializer.Serialize(this, s_Json);

    /// <summary>The record of that text; throws <see cref="JsonException"/> on text that is no record.</summary>
    public static AnticheatMatchInfos FromJson(string json)
    {
        AnticheatMatchInfos infos = JsonSerializer.Deserialize<AnticheatMatchInfos>(json, s_Json) ?? throw new JsonException("No record");
        // a record written by hand may hold nulls where lists belong
        infos.Player0 ??= new PlayerInfos();
        infos.Player1 ??= new PlayerInfos();
        foreach (PlayerInfos side in new[] { infos.Player0, infos.Player1 })
        {
            side.TacticsToConsume ??= new();
            side.InitialDeck ??= new();
            side.CurrentHand ??= new();
        }
        return infos;
    }

    public override string ToString() => "Player0 -> " + Player0 + "\n" + "Player1 -> " + Player1 + "\n";
}
