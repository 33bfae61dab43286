/*
 * Collects source text in a buffer and tracks the brace depth that sets each line's indent. Open
 * and Close must come in pairs, because the depth carries over from call to call.
 */
using System.Text;

namespace Tennis.Generators
{
    /// <summary>Builds generated source line by line, four spaces per brace level.</summary>
    internal sealed class CodeWriter
    {
        private readonly StringBuilder m_Text = new StringBuilder();
        private int m_Depth;

        public CodeWriter Line(string text = "")
        {
            // Empty lines get no indent, so no trailing spaces.
            if (text.Length > 0)
            {
                m_Text.Append(' ', m_Depth * 4);
            }
            m_Text.Append(text).Append('\n');
            return this;
        }

        public CodeWriter Open(string header)
        {
            Line(header);
            Line("{");
            m_Depth++;
            return this;
        }

        public CodeWriter Close(string trailer = "")
        {
            // Lowered first, so the closing brace lines up with its header.
            m_Depth--;
            Line("}" + trailer);
            return this;
        }

        public override string ToString() => m_Text.ToString();
    }
}
