form Measure
 sentence in
endform
# Prints a speaker's median pitch in Hz, the count of its pitch jumps, its voiced seconds, the semitones between the
# 5th and the 95th percentile of its pitch, and its average spectrum in third-octave bands from 200 Hz to 6.3 kHz,
# in dB relative to their mean.
Read from file: in$
sound = selected("Sound")
pitch = To Pitch: 0.01, 60, 600
frames = Get number of frames
voiced = 0
jumps = 0
previous = undefined
for frame to frames
 f = Get value in frame: frame, "Hertz"
 if f <> undefined
  voiced += 1
  if previous <> undefined
   # A step of more than two semitones in one 10 ms frame is a warble or a crack, not a tune.
   if abs(12 * log2(f / previous)) > 2
    jumps += 1
   endif
  endif
 endif
 previous = f
endfor
median = Get quantile: 0, 0, 0.5, "Hertz"
high = Get quantile: 0, 0, 0.95, "Hertz"
low = Get quantile: 0, 0, 0.05, "Hertz"
spread = 12 * log2(high / low)
selectObject: sound
ltas = To Ltas: 50
line$ = fixed$(median, 1) + " " + string$(jumps) + " " + fixed$(voiced * 0.01, 2) + " " + fixed$(spread, 1)
bands = 16
total = 0
for band to bands
 centre = 200 * 2 ^ ((band - 1) / 3)
 level[band] = Get mean: centre / 2 ^ (1 / 6), centre * 2 ^ (1 / 6), "energy"
 total += level[band]
endfor
for band to bands
 line$ = line$ + " " + fixed$(level[band] - total / bands, 2)
endfor
writeInfoLine: line$
