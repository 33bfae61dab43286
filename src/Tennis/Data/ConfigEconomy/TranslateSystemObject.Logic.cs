namespace DataModel;

/// <summary>The language record is what the localisation service reads as a language of its table.</summary>
public partial class TranslateSystemObject : ITranslateSystemObject
{
}
