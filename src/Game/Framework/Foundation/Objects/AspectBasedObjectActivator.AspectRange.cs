namespace ZUVoriv.Objects;

public partial class AspectBasedObjectActivator
{
    /// <summary>Aspect ratios (width over height) from the start up to, but without, the end.</summary>
    public class AspectRange(float start, float end)
    {
        private float m_Start = start;
        private float m_End = end;

        public AspectRange() : this(0, 0)
        {
        }

        public bool Contains(float aspect)
        {
            if (m_Start > m_End)
                (m_Start, m_End) = (m_End, m_Start);
            float rounded = (float)Math.Round(aspect, 2);
            return rounded >= m_Start && rounded < m_End;
        }
    }
}
