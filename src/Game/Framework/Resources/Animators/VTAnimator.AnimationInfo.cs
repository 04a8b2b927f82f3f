using ZUVoriv.Audio;
using ZUVoriv.Core;

namespace ZUVoriv;

public partial class VTAnimator
{
    /// <summary>An animation by the name that screens know it by.</summary>
    public class AnimationInfo
    {
        public string m_Name = "";
        public AnimatorInfoExt m_AnimatorInfo = new();

        public string pName => m_Name;
        public AnimatorInfoExt pAnimatorInfo => m_AnimatorInfo;

        /// <summary>The parameter changes that bring the animation about, and the sound that goes with it.</summary>
        public class AnimatorInfoExt
        {
            public List<AnimatorInfo> m_ParamInfo = [];
            public Sound m_Sound = new();

            public void Play(VTAnimator animator)
            {
                foreach (AnimatorInfo info in m_ParamInfo)
                {
                    animator.Play(info._Name, info._Type, ValueOf(info));
                }

                // The play is forced, so an empty sound would cut off a real one.
                if (m_Sound._AudioClip != null)
                {
                    m_Sound.Play(inForce: true);
                }
            }

            private static object? ValueOf(AnimatorInfo info) => info._Type switch
            {
                ParameterKind.Float => info._FloatValue,
                ParameterKind.Int => info._IntValue,
                ParameterKind.Bool => info._BoolValue,
                _ => null,
            };
        }
    }
}
