/*
 * Holds the choices for the managed player: a template profile, how the ranking score is found,
 * and which starting values of the economics configuration apply. The insert step clones the
 * template, the ranking step reads the score settings, and the skill step reads the rank override.
 * The three UseInitial flags matter only when a PlayerBuilder is present; without one, the
 * generator applies all three sets of starting values.
 */
using DataModel;

namespace Tennis;

public sealed partial class GameStateGenerator
{
    public sealed partial class Builder
    {
        /// <summary>The description of the managed player of a new game.</summary>
        public sealed class PlayerBuilder
        {
            public enum ScoreSetterType
            {
                /// <summary>
                /// The player gets m_PlayerScore as it stands.
                /// </summary>
                Score = 0,
                /// <summary>
                /// The player gets one point more than the entry found at m_PlayerRank.
                /// </summary>
                Rank = 1,
            }

            public PlayerProfile? m_PlayerProfile { get; set; }
            public ScoreSetterType m_ScoreSetterType { get; set; } = ScoreSetterType.Rank;
            /// <summary>
            /// Also written to the ranking when the player is inserted, even in Rank mode; the
            /// ranking step may then replace it.
            /// </summary>
            public int m_PlayerScore { get; set; } = 100000000;
            public int m_PlayerRank { get; set; } = 1;
            public string m_PlayerPlayStyle { get; set; } = "";
            public bool m_OverrideRankForSkillGeneration { get; set; }
            public int m_RankForSkillGeneration { get; set; } = 1;
            /// <summary>
            /// Takes precedence over the score setter type: when true, the configured ranking
            /// points are used and neither m_PlayerScore nor m_PlayerRank decides the final score.
            /// </summary>
            public bool m_UseInitialPlayerScore { get; set; }
            public bool m_UseInitialPlayerCurrency { get; set; }
            public bool m_UseInitialPlayerInventory { get; set; }

            public PlayerBuilder() { }

            /// <summary>A deep copy of the source's profile and its settings; the skill-generation override is not copied.</summary>
            public PlayerBuilder(PlayerBuilder? source)
            {
                // A null source leaves the defaults of the properties, the same as the empty
                // constructor.
                if (source is null)
                    return;
                // Cloned so that later changes to this template, such as those of SetPlayer, do
                // not reach the source's profile.
                m_PlayerProfile = source.m_PlayerProfile is null ? null : new ProtoSerializer().DeepClone(source.m_PlayerProfile);
                m_PlayerPlayStyle = source.m_PlayerPlayStyle;
                m_PlayerRank = source.m_PlayerRank;
                m_PlayerScore = source.m_PlayerScore;
                m_ScoreSetterType = source.m_ScoreSetterType;
                m_UseInitialPlayerCurrency = source.m_UseInitialPlayerCurrency;
                m_UseInitialPlayerInventory = source.m_UseInitialPlayerInventory;
                m_UseInitialPlayerScore = source.m_UseInitialPlayerScore;
            }

            public PlayerProfile? playerProfile => m_PlayerProfile;
            public ScoreSetterType scoreSetterType => m_ScoreSetterType;
            public int playerScore => m_PlayerScore;
            public int playerRank => m_PlayerRank;
            public string playerPlayStyle => m_PlayerPlayStyle;
            public bool overrideRankForSkillGeneration => m_OverrideRankForSkillGeneration;
            public int rankForSkillGeneration => m_RankForSkillGeneration;
            public bool useInitialPlayerScore => m_UseInitialPlayerScore;
            public bool useInitialPlayerCurrency => m_UseInitialPlayerCurrency;
            public bool useInitialPlayerInventory => m_UseInitialPlayerInventory;

            /// <summary>The template takes the player's personal record itself (not a copy).</summary>
            public PlayerBuilder SetPlayer(PlayerProfile? player)
            {
                // Without a template, or with a null player, nothing changes. The shared personal
                // record gets separated later, when the insert step clones the whole template into
                // the game state.
                if (m_PlayerProfile is not null && player is not null)
                    m_PlayerProfile.personal = player.personal;
                return this;
            }

            public PlayerBuilder SetPlayerScore(int value)
            {
                // Score and rank exclude each other: the last of SetPlayerScore and SetPlayerRank
                // to be called decides the mode, while the other's value stays stored.
                m_ScoreSetterType = ScoreSetterType.Score;
                m_PlayerScore = value;
                return this;
            }

            public PlayerBuilder SetUseInitialPlayerScore(bool value)
            {
                m_UseInitialPlayerScore = value;
                return this;
            }

            public PlayerBuilder SetPlayerRank(int rank)
            {
                m_ScoreSetterType = ScoreSetterType.Rank;
                m_PlayerRank = rank;
                return this;
            }

            // the play style is read-only: the player chooses none at creation
            public PlayerBuilder SetPlayerPlayStyle(string playStyle) => this;

            public PlayerBuilder SetPlayerRAnkForSkillGeneration(int rank)
            {
                // The flag is needed besides the rank, because the default rank of 1 is itself a
                // valid choice and could not mean that no override is wanted.
                m_OverrideRankForSkillGeneration = true;
                m_RankForSkillGeneration = rank;
                return this;
            }
        }
    }
}
