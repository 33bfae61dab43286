using QuenaroEngine;

namespace DataModel;

/// <summary>The engine's enum helper learns the training categories here, where the save records live.</summary>
public static class TrainingCategoryParsing
{
    extension(EnumHelper)
    {
        /// <summary>Exactly "Physical", "Technical" or "Mental" (case-sensitive); anything else gives false and 0.</summary>
        public static bool TryParseTrainingCategoryEnum(string? inValue, out TrainingCategory outResult)
        {
            switch (inValue)
            {
                case "Physical":
                    outResult = TrainingCategory.Physical;
                    return true;
                case "Technical":
                    outResult = TrainingCategory.Technical;
                    return true;
                case "Mental":
                    outResult = TrainingCategory.Mental;
                    return true;
                default:
                    outResult = 0;
                    return false;
            }
        }
    }
}
