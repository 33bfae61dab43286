using DataModel;
using Internal;
using Platform;
using Tennis;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    // Skills and the tennis level of the player, with or without the effect of his trainings.
    public sealed partial class Inventory
    {
        /// <summary>Which effects a skill value includes; only bit 0 (trainings) is tested, so All behaves as Training.</summary>
        public enum SkillContext
        {
            None = 0,
            Training = 1,
            All = -1,
        }

        /// <summary>
        /// The stored skill value, plus with trainings the first matching impact of every completed training and of
        /// each additional class not already among them.
        /// </summary>
        public float GetSkill(SkillType type, SkillContext context, IReadOnlyList<TrainingClass>? additionalClasses = null)
        {
            if (!IsValid())
            {
                PlatformLog.Warning("PlayerProfile is not valid");
                return 0f;
            }
            Skill? skill = FindSkill(m_Source!.skills?.skills, type);
            if (skill is null)
            {
                PlatformLog.Error("No Skill of type " + type + " in current inventory");
                return 0f;
            }
            if (((int)context & 1) == 0)
                return skill.value;
            List<TrainingClass> classes = ListPool<TrainingClass>.Get();
            foreach (TrainingInstance training in m_OwnedTrainings)
            {
                if (training.status == DataModel.TrainingInstance.Status.Available && training.trainingClass is { } owned)
                    classes.Add(owned);
            }
            if (additionalClasses is not null)
            {
                foreach (TrainingClass additional in additionalClasses)
                {
                    if (!HasSource(classes, additional))
                        classes.Add(additional);
                }
            }
            float sum = 0f;
            foreach (TrainingClass trainingClass in classes)
            {
                if (FirstImpact(trainingClass._source?.skillImpacts, type) is { } impact)
                    sum += impact.impact;
            }
            ListPool<TrainingClass>.Release(classes);
            return skill.value + sum;
        }

        // GetSkill is read every point of the managed player's matches: the searches below are plain loops, so that a
        // call allocates nothing (a lambda capturing the skill type would be a new closure on each call)

        private static Skill? FindSkill(List<Skill>? skills, SkillType type)
        {
            if (skills is null)
                return null;
            foreach (Skill entry in skills)
            {
                if (entry.name == type)
                    return entry;
            }
            return null;
        }

        private static bool HasSource(List<TrainingClass> classes, TrainingClass additional)
        {
            foreach (TrainingClass owned in classes)
            {
                if (ReferenceEquals(owned._source, additional._source))
                    return true;
            }
            return false;
        }

        private static DataModel.TrainingClass.SkillImpact? FirstImpact(List<DataModel.TrainingClass.SkillImpact>? impacts, SkillType type)
        {
            if (impacts is null)
                return null;
            foreach (DataModel.TrainingClass.SkillImpact entry in impacts)
            {
                if (entry.skillType == type)
                    return entry;
            }
            return null;
        }

        /// <summary>The tennis level with the completed trainings and, with trainings asked, the additional classes as if completed.</summary>
        public float GetTennisLevel(SkillContext context, IReadOnlyList<TrainingClass>? additionalClasses = null)
        {
            PlayerContext playerContext = m_PlayerProfile is null ? new PlayerContext() : new PlayerContext(m_PlayerProfile);
            if (((int)context & 1) != 0 && additionalClasses is not null)
            {
                foreach (TrainingClass additional in additionalClasses)
                    additional.FillPlayerContext(playerContext);
            }
            return Players.CalculateTennisLevel(m_Source, playerContext);
        }
    }
}
