namespace DataModel;

// the localisation service and the language screen read the language records through the engine's view of them
public partial class TranslateSystemObject : ITranslateSystemObject
{
}
