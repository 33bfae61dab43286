using System.Text.RegularExpressions;
using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>
/// Checks the text of the input field on its object against a length range and a pattern, and tells its animators
/// and sounds. The pattern runs with a time limit: a text that takes too long to match counts as not valid.
/// </summary>
public sealed class InputFieldValidator : Component
{
    public const string DefaultRegex = "^[a-zA-Z]*$";
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(100);

    public InputField? m_InputField;
    public int m_MinimumLength;
    public int m_MaximumLength = 20;
    public string m_ValidationRegexp = "";
    public Animator? m_ValidInputAnimator;
    public string m_ValidInputAnimatorPropertyName = "IsValid";
    public Animator? m_HelpMessageAnimator;
    public string m_HelpMessageAnimatorPropertyName = "DisplayHelp";
    public string m_SoundInvalid = "";
    public string m_SoundValid = "";
    public EngineEvent<string> onValueChanged = new();

    public bool isValid => m_InputField && IsValid(m_InputField!.text);

    /// <summary>The text when valid, else empty; writing sets the field's text.</summary>
    public string value
    {
        get => isValid ? m_InputField!.text : "";
        set
        {
            if (m_InputField)
                m_InputField!.text = value;
        }
    }

    /// <summary>An empty pattern restores the default, letters only.</summary>
    public void SetRegex(string? pattern) => m_ValidationRegexp = string.IsNullOrEmpty(pattern) ? DefaultRegex : pattern;

    public bool IsValid(string text)
    {
        if (text.Length < m_MinimumLength || text.Length > m_MaximumLength)
            return false;
        if (string.IsNullOrEmpty(m_ValidationRegexp))
            return true;
        try
        {
            return Regex.IsMatch(text, m_ValidationRegexp, RegexOptions.None, MatchTimeout);
        }
        catch (RegexMatchTimeoutException)
        {
            PlatformLog.Warning("InputFieldValidator> The pattern took too long on the text; it counts as not valid");
            return false;
        }
        catch (ArgumentException e)
        {
            PlatformLog.Warning("InputFieldValidator> Invalid pattern \"" + m_ValidationRegexp + "\": " + e.Message);
            return false;
        }
    }

    protected override void OnEnable()
    {
        m_InputField = GetComponent<InputField>();
        if (m_InputField is null)
            return;
        m_InputField.onValueChanged.AddListener(OnTextChanged);
        OnTextChanged(m_InputField.text);
    }

    protected override void OnDisable() => m_InputField?.onValueChanged.RemoveListener(OnTextChanged);

    private void OnTextChanged(string text)
    {
        onValueChanged.Invoke(text);
        bool valid = m_InputField && IsValid(text);
        if (m_ValidInputAnimator)
            m_ValidInputAnimator!.SetBool(m_ValidInputAnimatorPropertyName, valid);
        if (m_HelpMessageAnimator)
            m_HelpMessageAnimator!.SetBool(m_HelpMessageAnimatorPropertyName, !valid && text.Length > 0);
        string sound = valid ? m_SoundValid : m_SoundInvalid;
        if (sound.Length > 0)
            Audio.Play(sound);
    }
}
