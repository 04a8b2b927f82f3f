namespace ZUVoriv.Graphics;

/// <summary>How a copied pixel's colour or alpha combines with the pixel it lands on.</summary>
public enum BlendOp
{
    NONE = 0,
    REPLACE = 1,
    ADD = 2,
    MULTIPLY = 3,
    FROMCONSTANT = 4,
    INVERSE = 5,
    AND = 6,
    FROMCOLOR = 7,
    FROMCOLORINVERSE = 8,
    FROMALPHA = 9,
    USEALPHA = 10,
    USEALPHAMULTCONST = 11,
    OVERLAY = 12,
    NUMBLENDOP = 13,
}
