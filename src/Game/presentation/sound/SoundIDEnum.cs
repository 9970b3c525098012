namespace ZanyxMerge.Game.Presentation;

/// <summary>Sound effects by number; a sound is the clip named after its member ("ID_3").</summary>
public enum SoundIDEnum
{
    ID_1, ID_2, ID_3, ID_4, ID_5, ID_6, ID_7, ID_8, ID_9, ID_10,
    ID_11, ID_12, ID_13, ID_14, ID_15, ID_16, ID_17, ID_18, ID_19, ID_20,
    ID_21, ID_22, ID_23, ID_24, ID_25, ID_26, ID_27, ID_28, ID_29, ID_30,
    ID_31, ID_32, ID_33, ID_34, ID_35, ID_36, ID_37, ID_38, ID_39,
    NONE,
}
