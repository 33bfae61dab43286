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
            Skill? skill = m_Source!.skills?.skills.Find(entry => entry.name == type);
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
                    if (!classes.Exists(owned => ReferenceEquals(owned._source, additional._source)))
                        classes.Add(additional);
                }
            }
            float sum = 0f;
            foreach (TrainingClass trainingClass in classes)
            {
                DataModel.TrainingClass.SkillImpact? impact = trainingClass._source?.skillImpacts.Find(entry => entry.skillType == type);
                if (impact is not null)
                    sum += impact.impact;
            }
            ListPool<TrainingClass>.Release(classes);
            return skill.value + sum;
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
