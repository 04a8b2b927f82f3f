/*
 * Applies one designer-made parameter value to an animator, choosing the setter by the parameter's
 * kind.
 */
namespace ZUVoriv.Core;

/// <summary>Sets animator parameters from designer data.</summary>
public static class AnimatorExtension
{
    public static void Apply(this Animator animator, AnimatorInfo? info)
    {
        // Tested first, so a missing controller is logged even when there is no parameter to set.
        if (animator.Controller == null)
        {
            Log.Warning("animatorController missing for " + animator.Name);
            return;
        }
        // Null info or an empty name means there is nothing to set.
        if (string.IsNullOrEmpty(info?._Name))
            return;

        switch (info._Type)
        {
            case ParameterKind.Float:
                animator.SetFloat(info._Name, info._FloatValue);
                break;
            case ParameterKind.Int:
                animator.SetInt(info._Name, info._IntValue);
                break;
            case ParameterKind.Bool:
                animator.SetBool(info._Name, info._BoolValue);
                break;
            case ParameterKind.Trigger:
                animator.SetTrigger(info._Name);
                break;
        }
    }
}
