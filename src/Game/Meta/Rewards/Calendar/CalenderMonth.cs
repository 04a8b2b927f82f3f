/*
 * Numbers the months from 1, so a month number casts straight to a key.
 */
namespace WQZoo.Calendar;

public enum CalenderMonth
{
    JANUARY = 1,
    FEBRUARY,
    MARCH,
    APRIL,
    MAY,
    JUNE,
    JULY,
    AUGUST,
    SEPTEMBER,
    OCTOBER,
    NOVEMBER,
    DECEMBER,
}
