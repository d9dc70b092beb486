#!/usr/bin/python3
"""Makes WenQuanYiMicroHei-Subset.ttf: the common Chinese characters (GB2312 level 1, about
3,755 hanzi), full-width punctuation and basic Latin, cut from WenQuanYi Micro Hei
(Debian: fonts-wqy-microhei, Apache-2.0). Needs python3-fonttools.

    python3 make_chinese_subset.py [/usr/share/fonts/truetype/wqy/wqy-microhei.ttc]
"""
import sys
from fontTools import subset
from fontTools.ttLib import TTFont

source = sys.argv[1] if len(sys.argv) > 1 else "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"

chars = set(chr(c) for c in range(0x20, 0x7F))
chars.update("，。！？、；：“”‘’（）《》【】…—·～￥％＋－×÷")
# GB2312 level 1: rows 16..55 of the 94x94 table, the most used characters in simplified Chinese.
for row in range(0xB0, 0xD8):
    for cell in range(0xA1, 0xFF):
        try:
            chars.add(bytes([row, cell]).decode("gb2312"))
        except UnicodeDecodeError:
            pass

font = TTFont(source, fontNumber=0)
options = subset.Options()
options.name_IDs = ["*"]
options.notdef_outline = True
options.hinting = False
subsetter = subset.Subsetter(options)
subsetter.populate(text="".join(sorted(chars)))
subsetter.subset(font)
font.save("WenQuanYiMicroHei-Subset.ttf")
print(f"{len(chars)} characters")
