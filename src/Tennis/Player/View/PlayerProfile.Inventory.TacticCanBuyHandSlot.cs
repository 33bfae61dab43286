/*
 * Carries the answers of two checks made by the inventory: whether a hand slot can be bought, and
 * whether a tactic class is unlocked. Both are fixed once built, so the static instances can be
 * shared between callers.
 */
namespace DataModelView;

public sealed partial class PlayerProfile
{
    public sealed partial class Inventory
    {
        /// <summary>Whether the next hand slot can be bought: the reasons it cannot, and the amounts needed and owned.</summary>
        public sealed class TacticCanBuyHandSlot
        {
            public static readonly TacticCanBuyHandSlot Invalid = new() { reasons = Reasons.Invalid };

            /// <summary>
            /// Reasons combine as bits: a slot whose predecessor is missing and whose price is too
            /// high gives 4 + 16 = 20. BuyTacticHandSlotAt goes ahead only on None.
            /// </summary>
            [Flags]
            public enum Reasons
            {
                None = 0,
                Invalid = 1,
                AlreadyAcquired = 2,
                RequirePreviousSlot = 4,
                NotEnoughXPLevel = 8,
                NotEnoughSC = 16,
            }

            public Reasons reasons { get; init; }
            public int slotIndex { get; init; }
            public int requiredXPLevel { get; init; }
            public int playerXPLevel { get; init; }
            public int requiredSC { get; init; }
            public int playerSC { get; init; }
        }

        /// <summary>Whether a tactic class is unlocked, and the trainings still missing when it is not.</summary>
        public readonly struct TacticLockStatus
        {
            /// <summary>
            /// Has to be built explicitly, because a default struct has status 0, which reads as
            /// Unlocked.
            /// </summary>
            public static readonly TacticLockStatus Invalid = new(Status.Invalid, null);
            public static readonly TacticLockStatus Unlocked = new(Status.Unlocked, null);

            public TacticLockStatus(Status status, TrainingClass[]? missingTrainingClasses)
            {
                this.status = status;
                this.missingTrainingClasses = missingTrainingClasses;
            }

            public enum Status
            {
                Unlocked = 0,
                Invalid = 1,
                MissingTraining = 2,
            }

            public Status status { get; }
            /// <summary>
            /// Null for both shared values; filled when the status is MissingTraining.
            /// </summary>
            public TrainingClass[]? missingTrainingClasses { get; }
        }
    }
}
